namespace TallyBloom.Flow.Rewards;

/// <summary>A popup that may carry a coin counter of its own, over the place of the one that it dims.</summary>
public abstract class CoinPopupBase : UIPopupBase
{
    private const float CoinFadeSeconds = 0.2f;

    [Bind] private Node? coinRoot = null;

    /// <summary>The counter goes at once, so that it never doubles the one underneath.</summary>
    public override void Close()
    {
        ShowCoins(false);
        base.Close();
    }

    protected void ShowCoins(bool shown)
    {
        if (coinRoot is null || coinRoot.Active == shown) return;

        (coinRoot.Active, coinRoot.Alpha) = (shown, 0);
        if (shown) coinRoot.Animate().FadeTo(1, CoinFadeSeconds);
    }
}
