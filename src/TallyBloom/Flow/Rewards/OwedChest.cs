namespace TallyBloom.Flow.Rewards;

/// <summary>A chest that has been earned. Should the game end before it is opened, its rewards are credited unseen.</summary>
/// <param name="boxType"><see cref="BoxController.LevelChest"/> or <see cref="BoxController.StageChest"/>.</param>
public sealed class OwedChest(Item[] items, int boxType)
{
    private readonly OwedReward _owed = OwedReward.Of(items, BoxGetController.ReasonFor(boxType));

    /// <param name="onCollected">Runs when the chest's popup closes.</param>
    public void Open(Action onCollected)
    {
        _owed.HandOver();
        BoxGetController.createAndPopup(items, boxType, onCollected);
    }
}
