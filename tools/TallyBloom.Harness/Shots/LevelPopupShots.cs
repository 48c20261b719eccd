/*
 * Pictures the popups that end or interrupt a level: victory, completion, no pairs left, revive,
 * failure, pause and booster packs. WinUntil and LoseUntil play a level to its end and wait for
 * the popup named by their type argument, and some stages go on from there with further taps. The
 * settle time separates shots that share a stage, such as the completion popup early on and after
 * it has filled.
 */
using TallyBloom.Board;
using TallyBloom.Data.Economy;
using TallyBloom.Data.Profile;
using TallyBloom.Data.Tables;
using TallyBloom.Flow.Level;
using TallyBloom.Flow.Rewards;
using TallyBloom.Flow.Stages;
using TallyBloom.Harness.Players;

namespace TallyBloom.Harness.Shots;

internal sealed class LevelPopupShots : IShotSet
{
    public IEnumerable<Shot> Shots =>
    [
        new("level-won", WinUntil<LevelVictoryController>) { Settle = 1.5f },
        new("level-complete", WinUntil<LevelCompleteController>) { Level = 8, Settle = 1.2f },
        new("level-complete-filled", WinUntil<LevelCompleteController>) { Level = 8, Settle = 7 },
        new("level-stage-complete", FinishStage),
        new("level-no-pairs", LoseUntil<ReviveTipsController>),
        new("level-revive", LoseUntil<ReviveController>),
        new("level-revive-again", game =>
        {
            // The first popup has to be gone before the second wait, or that wait would find the
            // one still closing and return at once.
            LoseUntil<ReviveController>(game);
            game.Tap<ReviveController>("onRevive");
            game.WaitUntilGone<ReviveController>();
            game.WaitFor<ReviveController>();
        }),
        new("level-failed", game =>
        {
            // Closing the revive offer instead of accepting it is what leads to the failure popup.
            LoseUntil<ReviveController>(game);
            game.Tap<ReviveController>("onClose");
        }),
        new("level-paused", Pause),
        new("level-retry", game =>
        {
            Pause(game);
            game.Tap<PausedController>("onRetry");
        }),
        new("level-packs", game =>
        {
            game.StartLevel();
            // The hammer count is emptied after the level has started, so the tap finds no hammer
            // and opens the packs.
            ProfileManager.Instance.SetBoosterCount(ItemType.Hammer, 0);
            game.Tap<MergeController>("onClickHammer");
        }),
    ];

    private static void WinUntil<TPopup>(HeadlessGame game) where TPopup : class
    {
        game.WinLevel();
        game.WaitFor<TPopup>();
    }

    private static void LoseUntil<TPopup>(HeadlessGame game) where TPopup : class
    {
        // A dead level has no pairs to play, so the game reaches its losing popups without any
        // taps.
        game.StartDeadLevel();
        game.WaitFor<TPopup>();
    }

    private static void Pause(HeadlessGame game)
    {
        game.StartLevel();
        game.Tap<MergeController>("onClickPause");
    }

    private static void FinishStage(HeadlessGame game)
    {
        // The player is put on the last level of stage 2, so this one win also finishes the stage.
        ProfileManager.Instance.updateCurLevel(TableManager.getStageItem(2)!.maxLevel);
        game.WinLevel();
        // The condition does work as well as test: on each check it taps the chest's label while
        // that is shown, since the chest stands between the win and the stage popup. It holds once
        // the button for the next stage exists and can be tapped, which may take longer than
        // usual, hence the limit of 60 seconds.
        game.RunUntil(() =>
        {
            if (game.FindControl<BoxGetController>("collectLabel") is { } hint) game.TapAt(game.CenterOf(hint));
            return game.FindControl<StageCompleteController>("onClickNextStage") is { } next && game.CanTap(next);
        }, seconds: 60);
    }
}
