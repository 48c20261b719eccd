/*
 * Starts the game on its packaged data and checks that every reward the test gathers from shop
 * rows, daily bonuses, level chests and single rewards holds items with a positive count and an
 * icon.
 */
using TallyBloom.Data.Economy;
using TallyBloom.Data.Tables;
using TallyBloom.Framework.Utilities;

namespace TallyBloom.Tests.Data.Economy;

public sealed class ShippedEconomyTests
{
    [Fact]
    public void EveryRowAndIconThatTheScreensAskForIsPacked()
    {
        using var game = HeadlessGame.Launch(new Machine());
        // Joined with "boom" and the numbers 1 to 3, these give 15 pack keys, from hammerboom1 to
        // bombboom3.
        string[] boosters = ["hammer", "swap", "undo", "hint", "bomb"];
        string[] rows =
        [
            "videocoin", "hammer", "bomb", "undo", "hint", "fulllives",
            .. boosters.SelectMany(booster => Enumerable.Range(1, 3).Select(pack => $"{booster}boom{pack}")),
        ];

        // A missing shop row or bonus day fails at once through the null-forgiving access; a null
        // item inside a reward fails the pattern below.
        Item?[][] rewards =
        [
            .. rows.Select(key => TableManager.getStoreItem(key)!.items),
            .. Enumerable.Range(1, 7).Select(day => TableManager.getTableDailyBonusItem(day)!.rewards),
            .. TableManager.getLevelChestConfig().tableLevelChestItems.SelectMany(band => band.itemsList),
            [TableManager.getGameConfig().getDailyChellengeReward(), TableManager.getGameConfig().getPostCardReward()],
        ];

        // An empty reward would vanish in the SelectMany that follows, so emptiness is checked
        // first.
        Assert.All(rewards, Assert.NotEmpty);
        Assert.All(rewards.SelectMany(items => items), item =>
            Assert.True(item is { itemCount: > 0 } && GameUtil.getItemSprite(item.itemType) is not null, $"{item}"));
    }
}
