/*
 * Checks the pause menu after one move has been made: leaving and resuming, restarting, and
 * switching off automatic hints. PauseAfterOneMove brings up the menu and hands out the board,
 * whose move count tells a resumed level from a restarted one.
 */
using TallyBloom.Board;
using TallyBloom.Data.Profile;
using TallyBloom.Flow.Home;
using TallyBloom.Flow.Level;
using TallyBloom.Framework.Screens;
using TallyBloom.Harness.Players;

namespace TallyBloom.Tests.Flow.Level;

public sealed class PauseTests
{
    [Fact]
    public void ALevelThatIsLeftFromThePauseMenuResumesAsItWas()
    {
        using var game = PauseAfterOneMove(out var board);
        // The cells are captured with the one move already made, so a level that began afresh
        // would differ from them.
        var cells = board._saveToLocal().Map;
        var before = Wallet.Now;

        game.DoubleTap<PausedController>("onMain");
        game.Tap<HomeController>("onClickPlay");
        game.PassOpening();

        Assert.Equal(cells, board._saveToLocal().Map);
        Assert.Equal((1, before), (board._totalMoves, Wallet.Now));
    }

    /// <summary>
    /// No keeps the one move on the board; Yes starts again at 0. Neither touches the wallet,
    /// unlike a lost level, which costs energy.
    /// </summary>
    [Theory]
    [InlineData("onClickNo", 1)]
    [InlineData("onClickYes", 0)]
    public void ARestartMustBeConfirmedAndCostsNothing(string answer, int movesLeft)
    {
        using var game = PauseAfterOneMove(out var board);
        var before = Wallet.Now;

        game.Tap<PausedController>("onRetry");
        game.DoubleTap<RetryConfirmController>(answer);
        game.PassOpening();
        game.RunUntil(UIManager.Instance.canTouchPanel);

        Assert.Equal((movesLeft, before), (board._totalMoves, Wallet.Now));
        var entries = game.Machine.Services.EventsNamed("level_enter");
        // A confirmed restart logs one entry, 1 - 0, and a declined one logs none, 1 - 1.
        Assert.Equal(1 - movesLeft, entries.Count(sent => sent.Text("enter_from") == "pause_retry"));
    }

    [Fact]
    public void AutomaticHintsCanBeSwitchedOff()
    {
        using var game = PauseAfterOneMove(out var board);

        game.Tap<PausedController>("onClickAutoHint");
        Assert.Null(game.FindControl<PausedController>("hintSelect"));
        game.Tap<PausedController>("onContinue");
        // Forty idle seconds are the time in which a hint could come up.
        game.Advance(40);

        Assert.Null(board.tipMatchPair);
        // The default passed here is true, so false proves that the choice was stored.
        Assert.False(LocalStorage.GetBool("AutoHintFlag", true));
        Assert.Equal(
            ["disable_auto_hint", "play"],
            game.Machine.Services.EventsNamed("pause_action").Select(sent => sent.Text("action_type")));
    }

    private static HeadlessGame PauseAfterOneMove(out MergeController board)
    {
        var game = HeadlessGame.AtLevel(3);
        board = game.StartLevel();
        game.TapPair(board.GetAllMatchPairs()[0]);
        // The board must settle after the move before the menu opens, so that tests start from a
        // finished state.
        game.WaitForRest();
        game.Tap<MergeController>("onClickPause");
        return game;
    }
}
