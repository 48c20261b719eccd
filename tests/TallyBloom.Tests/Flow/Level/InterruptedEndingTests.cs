/*
 * Sets a menu, the shop or a booster against a level that is ending or being played. Each test
 * brings the board to the critical point, taps a button above it, and checks which side gives way:
 * a win closes the pause menu, but the ending waits for the shop, and the revive offer waits for
 * the pause menu.
 */
using TallyBloom.Board;
using TallyBloom.Board.Rules;
using TallyBloom.Flow.Level;
using TallyBloom.Harness.Players;
using TallyBloom.Services.Shop;

namespace TallyBloom.Tests.Flow.Level;

/// <summary>A button above the board is tapped while something else is under way on it.</summary>
public sealed class InterruptedEndingTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.AtLevel(8);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AWinTakesThePauseMenuAway()
    {
        _game.WinLevel();
        _game.Tap<MergeController>("onClickPause");
        Assert.NotNull(_game.Shown<PausedController>());

        _game.WaitFor<LevelCompleteController>();

        Assert.Null(_game.Shown<PausedController>());
    }

    [Fact]
    public void AWinWaitsForTheShopAndItsOffer()
    {
        _game.WinLevel();
        _game.Tap<MergeController>("onClickShop");
        // Five seconds give the win time to go ahead if the shop did not hold it back. The flag
        // must still be false after the shop closes, because the coin offer that follows holds it
        // too.
        _game.Advance(5);
        _game.Tap<StorePopupController>("onClose");
        _game.WaitFor<AdFreeCoinController>();
        Assert.False(_game.Board._levelWin);

        _game.Tap<AdFreeCoinController>("onClose");

        _game.WaitFor<LevelVictoryController>();
    }

    [Fact]
    public void TheReviveOfferWaitsForThePauseMenu()
    {
        // The two ones are the pair that gets cleared. What remains calls for a revive, which may
        // appear only once the menu is closed.
        _game.StartLevel(BoardSketch.Sketch("1 1 . . . . . . .  2 # 5 # 3 # 4 # #"));
        _game.TapPair(0, 0, 0, 1);
        _game.Tap<MergeController>("onClickPause");
        _game.Advance(5);
        Assert.False(_game.Board._levelRevive);

        _game.Tap<PausedController>("onContinue");

        _game.WaitFor<ReviveController>();
    }

    [Theory]
    [InlineData("onClickPause")]
    [InlineData("onClickShop")]
    public void AMenuPutsAnArmedBoosterAway(string button)
    {
        _game.StartLevel();
        _game.Tap<MergeController>("onClickHammer");
        _game.Tap<MergeController>(button);

        // Opening a menu must both close the booster's tip and reset the board's current prop, or
        // the next tap on a cell could still use the hammer.
        _game.WaitUntilGone<UseTipController>(seconds: 1);
        Assert.Equal(Props.None, _game.Board.getCurProp());
    }
}
