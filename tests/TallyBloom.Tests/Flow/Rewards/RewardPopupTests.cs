/*
 * Checks the popups that hand out rewards: how the rewards are laid out, when collecting is
 * accepted and that they are credited exactly once. Open creates a popup by a short name and
 * CollectButton gives its button's handler, so one test can run over several popups that share
 * RewardPopupBase. The same Prizes are used throughout, so the expected wallet is the one before
 * plus Prizes.
 */
using TallyBloom.Data.Economy;
using TallyBloom.Flow.Rewards;
using TallyBloom.Framework.Screens;
using TallyBloom.Services.Shop;

namespace TallyBloom.Tests.Flow.Rewards;

public sealed class RewardPopupTests
{
    private static readonly Item[] Prizes = [new(ItemType.Coin, 70), new(ItemType.Hammer, 2), new(ItemType.Swap, 1)];

    /// <summary>
    /// The expected cells follow from steps of 220 across and 240 down, times the scale. Five
    /// rewards at 0.9 stand three over two: index 0 is at x -198, one step left, and index 4 at x
    /// 99, half a step right. Nine stand four, four and one, so index 3 is at 1.5 steps of 176,
    /// which is 264.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 1.1)]
    [InlineData(3, 2, 242, 0, 1.1)]
    [InlineData(4, 2, -121, -132, 1.1)]
    [InlineData(5, 0, -198, 108, 0.9)]
    [InlineData(5, 4, 99, -108, 0.9)]
    [InlineData(9, 3, 264, 192, 0.8)]
    [InlineData(9, 8, 0, -192, 0.8)]
    public void RewardsStandInCentredRows(int count, int index, float x, float y, float scale)
    {
        var grid = RewardGrid.For(count);

        Assert.Equal(scale, grid.Scale);
        // Compares the distance between the two points, which allows for rounding in the float
        // arithmetic.
        Assert.Equal(0, Vector2.Distance(new Vector2(x, y), grid.CellOf(index)), 0.01);
    }

    [Theory]
    [InlineData("grid", "test")]
    [InlineData("purchase", "purchase")]
    [InlineData("level chest", "level_chest")]
    [InlineData("stage chest", "stage_chest")]
    public void HoweverOftenCollectIsTappedTheRewardsAreCreditedOnce(string popup, string reason)
    {
        using var game = HeadlessGame.AtLevel(2);
        var before = Wallet.Now;
        var closings = 0;

        Open(popup, () => closings++);
        game.HammerAway<RewardPopupBase>(CollectButton(popup));

        Assert.Equal(before.Plus(Prizes), Wallet.Now);
        var changes = game.Machine.Services.EventsNamed("item_change");
        // One logged change per prize under the popup's own reason; a second crediting would
        // double the count.
        Assert.Equal(Prizes.Length, changes.Count(sent => sent.Text("reason") == reason));
        Assert.Equal(1, closings);
        Assert.True(UIManager.Instance.canTouchPanel());
    }

    [Theory]
    [InlineData("grid", 0.5f)]
    [InlineData("purchase", 0.5f)]
    [InlineData("level chest", 2.8f)]
    public void CollectIsIgnoredUntilTheRewardsHaveBeenSeen(string popup, float seconds)
    {
        using var game = HeadlessGame.AtLevel(2);
        var before = Wallet.Now;

        Open(popup);
        // Stops a tenth of a second before the popup begins to accept the tap.
        game.Advance(seconds - 0.1f);
        game.Tap<RewardPopupBase>(CollectButton(popup));
        // Long enough for an accepted tap to have closed the popup and paid, so the checks below
        // would notice it.
        game.Advance(4);

        Assert.Equal(before, Wallet.Now);
        Assert.NotNull(game.Shown<RewardPopupBase>());
    }

    // Before the tap, while the popup shrinks, with some rewards landed and some in flight, and when all is over.
    [Theory]
    [InlineData("grid", null)]
    [InlineData("grid", 0.1f)]
    [InlineData("grid", 1.1f)]
    [InlineData("purchase", null)]
    [InlineData("purchase", 0.9f)]
    [InlineData("purchase", 4f)]
    [InlineData("stage chest", null)]
    [InlineData("stage chest", 0.1f)]
    public void AQuitAtAnyMomentCreditsTheRewardsOnce(string popup, float? secondsAfterCollect)
    {
        using var game = HeadlessGame.AtLevel(2);
        var before = Wallet.Now;
        Open(popup);
        game.Advance(4);
        // Null means that the game quits with the popup open and nothing collected.
        if (secondsAfterCollect is { } seconds)
        {
            game.Tap<RewardPopupBase>(CollectButton(popup));
            game.Advance(seconds);
        }

        game.QuitAndReturn();
        // The second return shows that the first one cleared what was pending and did not leave it
        // to be paid again.
        game.QuitAndReturn();

        Assert.Equal(before.Plus(Prizes), Wallet.Now);
    }

    private static string CollectButton(string popup) =>
        popup.EndsWith("chest", StringComparison.Ordinal) ? "onClick" : "onClickCollect";

    /// <summary>
    /// The last branch takes any other name, so a mistyped one opens the stage chest instead of
    /// failing.
    /// </summary>
    private static void Open(string popup, Action? closed = null)
    {
        if (popup == "grid") CommonRewardController.createAndPopup(Prizes, closed, "test");
        else if (popup == "purchase") StoreRewardController.createAndPopup(Prizes, "row", closed);
        else if (popup == "level chest") BoxGetController.createAndPopup(Prizes, BoxController.LevelChest, closed);
        else BoxGetController.createAndPopup(Prizes, BoxController.StageChest, closed);
    }
}
