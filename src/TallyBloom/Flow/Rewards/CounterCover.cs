using TallyBloom.Board;

namespace TallyBloom.Flow.Rewards;

/// <summary>
/// Lays a popup's coin counter over the board's while the board is shown. A tablet shrinks the board's top bar about
/// its middle rather than about the corner, as it does the home screen's, so the two would not meet there.
/// </summary>
public sealed class CounterCover : Component
{
    [Bind] private CoinController counter = null!;

    // After the node's own adapters, which scale and place it.
    protected override void OnStart()
    {
        if (App.Current.Scene.Find<MergeController>() is not { } board || !board.isVisible()) return;

        counter.Node.WorldPosition += board.CoinCounter.CoinIcon.WorldPosition - counter.CoinIcon.WorldPosition;
    }
}
