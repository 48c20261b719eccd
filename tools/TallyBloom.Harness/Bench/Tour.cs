/*
 * Drives a headless game by tapping named controls on its screens, as an extension of
 * HeadlessGame. VisitHomeScreens walks the tabs and popups, and PlayLevels plays from the home
 * screen and back once for each level. Look taps and then lets time pass, while HeadHome clears
 * the popups after a win.
 */
using TallyBloom.Board;
using TallyBloom.Data.Profile;
using TallyBloom.Flow.Home;
using TallyBloom.Flow.Level;
using TallyBloom.Flow.Options;
using TallyBloom.Flow.Rewards;
using TallyBloom.Flow.Stages;
using TallyBloom.Harness.Players;
using TallyBloom.LiveOps.Daily;
using TallyBloom.LiveOps.Trophies;
using TallyBloom.Sdks.Ads;

namespace TallyBloom.Harness.Bench;

/// <summary>The ways through the game that the bench takes, by real taps. Each starts and ends on the home screen.</summary>
internal static class Tour
{
    private const int Purse = 100_000;
    private const float LookSeconds = 1;
    private const float LongestCelebration = 120;

    extension(HeadlessGame game)
    {
        public void VisitHomeScreens()
        {
            // The order matters: dailyTab comes last because the trophy control tapped next is on
            // that screen.
            Look<BottomController>(game, "shopTab", "stageTab", "dailyTab");
            Look<DailyChallengeController>(game, "onClickTrophy");
            Look<DailyChallengeAchievementController>(game, "onClickActivity", "onClose");
            Look<BottomController>(game, "mainTab");
            Look<HomeController>(game, "onClickSetting");
            Look<SettingController>(game, "onClickProfile");
            Look<EditProfileController>(game, "onClose");
        }

        /// <summary>Each is paused once, and revived until it is won.</summary>
        public void PlayLevels(int count)
        {
            for (var level = 0; level < count; level++)
            {
                // Set afresh for each level, so that spending in one does not carry over to the
                // next.
                ProfileManager.Instance.setMoney(Purse);
                game.Tap<HomeController>("onClickPlay");
                game.PassOpening();
                Look<MergeController>(game, "onClickPause");
                Look<PausedController>(game, "onContinue");

                // Play returns false when the bot needs a revive, so each false is answered by one
                // tap and another go.
                var bot = new Bot(game, level);
                while (!bot.Play()) game.Tap<ReviveController>("onRevive");
                // The condition does work of its own: each check may tap one popup away, and the
                // limit ends a wait that never gets home.
                game.RunUntil(() => HeadHome(game), LongestCelebration, "the way home");
            }
        }
    }

    private static void Look<TScreen>(HeadlessGame game, params string[] controls) where TScreen : Component
    {
        foreach (var control in controls)
        {
            game.Tap<TScreen>(control);
            game.Advance(LookSeconds);
        }
    }

    /// <summary>Taps whatever leads home from the popups that follow a win. True once it is there.</summary>
    private static bool HeadHome(HeadlessGame game)
    {
        Node?[] ways =
        [
            game.FindControl<HouseAd>("close"), game.FindControl<RateusController>("onClose"),
            game.FindControl<BoxGetController>("onClick"), game.FindControl<StageCompleteController>("onClickMain"),
            game.FindControl<LevelCompleteController>("onClickMain"),
        ];
        // Controls not found are null and drop out through OfType. At most one is tapped in a
        // call, the first tappable one in the order above, so a chain of popups takes several
        // calls.
        if (ways.OfType<Node>().FirstOrDefault(game.CanTap) is { } way) game.Tap(way);
        return game.FindControl<HomeController>("onClickPlay") is { } play && game.CanTap(play);
    }
}
