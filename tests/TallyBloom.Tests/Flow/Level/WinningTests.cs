/*
 * Plays levels to victory in a headless game and checks what follows: the popups, the chest
 * rewards, the rating request, the interstitial and the way on or home. Apart from the last test,
 * the level is picked by StartWhere from the chest and stage tables, so the cases follow the
 * tables and not fixed numbers. The expected wallet is worked out before the win from ChestOf and
 * StageOf, and compared with Wallet.Now once the popups have been played through or the game has
 * quit and returned. Profile and AdManager are singletons, so tests adjust them after StartWhere
 * has started the game.
 */
using TallyBloom.Data.Economy;
using TallyBloom.Data.Profile;
using TallyBloom.Data.Tables;
using TallyBloom.Engine.Device;
using TallyBloom.Flow.Home;
using TallyBloom.Flow.Level;
using TallyBloom.Flow.Notices;
using TallyBloom.Flow.Options;
using TallyBloom.Flow.Rewards;
using TallyBloom.Flow.Stages;
using TallyBloom.Framework.Screens;
using TallyBloom.Harness.Players;
using TallyBloom.Harness.Services;
using TallyBloom.Services.Ads;

namespace TallyBloom.Tests.Flow.Level;

public sealed class WinningTests
{
    private static ProfileManager Profile => ProfileManager.Instance;

    [Fact]
    public void APlainWinFillsBothBarsOffersAnInterstitialAndLeadsOnForFree()
    {
        // A level with neither chest in the way, so the win popup leads straight on and the wallet
        // should not move.
        using var game = StartWhere(level => !OpensChest(level) && !EndsStage(level), out var level);
        var before = Wallet.Now;
        var (gap, stage) = (TableManager.getLevelChestItem(level)!.gap, StageOf(level));

        game.WinLevel();
        (AdManager.Instance.intersStartLevel, AdManager.Instance.InterstitialInterval) = (0, 0);
        // Behind the ad the bar still stands one short. With a gap of 5, level 7 shows 1/5 here
        // and 2/5 once the ad is closed. The level opens no chest, so the remainder is at least 1
        // and the text never starts below zero.
        Assert.Contains($"{level % gap - 1}/{gap}", game.TextsOf<LevelCompleteController>());
        game.CloseAd();
        // Puts the first interstitial level out of reach again, so that no second ad comes between
        // this popup and the next board.
        AdManager.Instance.intersStartLevel = int.MaxValue;
        // A subset check: other texts may stand on the popup. The stage count includes both ends,
        // so level 8 of a stage that starts at 6 is number 3.
        Assert.Superset(
            new HashSet<string>
            {
                $"Level {level}", $"{level % gap}/{gap}", $"{level - stage.minLevel + 1}/{stage.LevelCount}",
                $"{game.Board.getScore()}",
            },
            game.TextsOf<LevelCompleteController>().ToHashSet());

        game.DoubleTap<LevelCompleteController>("onClickNextLevel");
        Assert.Equal(level + 1, game.PassOpening().getLevelId());
        // Single also proves that the second tap of the double tap did not lead on again.
        Assert.Equal(level + 1, Assert.Single(game.Machine.Services.EventsNamed("level_next")).Int("level_id"));
        Assert.Equal(before, Wallet.Now);
    }

    [Fact]
    public void AWinRunsThroughTheLevelChestTheStageChestAndTheRatingToHome()
    {
        using var game = StartWhere(level => OpensChest(level) && EndsStage(level), out var level);
        // Makes the rating request due at this level, which StartWhere had ruled out with -1.
        Profile.rateUsShow2 = level;
        // Taken before the win, because the rewards change Wallet.Now.
        var expected = Wallet.Now.Plus(ChestOf(level)).Plus(StageOf(level).items);

        game.WinLevel();
        game.WaitFor<BoxGetController>();
        // While the level chest is open, the win popup must not offer its next button yet.
        Assert.Null(game.FindControl<LevelCompleteController>("onClickNextLevel"));
        game.HammerAway<BoxGetController>("onClick");

        // Neither popup's buttons may cut the stage's celebration short.
        var next = game.CenterOf(game.FindControl<LevelCompleteController>("onClickNextLevel")!);
        // Taps the spot where the next button stood, frame after frame, until the stage chest
        // opens. The position was taken beforehand because the button itself may no longer be
        // found.
        game.RunUntil(() =>
        {
            game.TapAt(next);
            return game.Shown<BoxGetController>() is not null;
        });
        Assert.Contains($"{StageOf(level).LevelCount}/{StageOf(level).LevelCount}", game.TextsOf<StageCompleteController>());
        game.HammerAway<BoxGetController>("onClick");
        game.Tap<RateusController>("onClose");
        game.DoubleTap<StageCompleteController>("onClickMain");

        // Touch has to be unlocked again, or the player would be stuck on the home screen.
        game.RunUntil(UIManager.Instance.canTouchPanel);
        Assert.NotNull(game.Shown<HomeController>());
        Assert.Equal((level + 1, expected), (Profile.getCurLevel(), Wallet.Now));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARatingIsAskedOnlyOfAPlayerWhoHasNotGivenOne(bool rated)
    {
        using var game = StartWhere(level => !OpensChest(level) && !EndsStage(level), out var level);
        Profile.rateUsShow3 = level;
        // The stored flag is the one thing that differs between the two cases; the rating falls
        // due at this level in both.
        game.Machine.Prefs.SetInt(RateusController.RatedKey, rated ? 1 : 0);

        game.WinLevel();
        game.WaitFor<LevelCompleteController>();
        // The rated case has no popup to wait for, so a fixed time must pass before its absence
        // means anything.
        game.Advance(4);

        Assert.Equal(rated, game.Shown<RateusController>() is null);
    }

    // While the rabbit cheers, while the bars fill, while the level chest waits, and while the stage's levels are counted.
    [Theory]
    [InlineData(0, true)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(3, false)]
    public void AQuitOrACrashBeforeTheChestsAreCollectedCreditsEachOnce(int popupsReached, bool orderly)
    {
        using var game = StartWhere(level => OpensChest(level) && EndsStage(level), out var level);
        var expected = Wallet.Now.Plus(ChestOf(level)).Plus(StageOf(level).items);

        game.WinLevel();
        game.WaitFor<LevelVictoryController>();
        // The steps add up: 1 stops at the win popup, 2 at the unopened level chest, and 3
        // collects that chest and stops at the stage popup.
        if (popupsReached >= 1) game.WaitFor<LevelCompleteController>();
        if (popupsReached >= 2) game.WaitFor<BoxGetController>();
        if (popupsReached >= 3)
        {
            game.HammerAway<BoxGetController>("onClick");
            game.WaitFor<StageCompleteController>();
        }

        game.QuitAndReturn(orderly);
        // An exact match catches a lost chest as well as one paid twice.
        Assert.Equal(expected, Wallet.Now);
    }

    [Fact]
    public void GoingOnFromAStageWhileOfflineLeavesAWayOn()
    {
        using var game = StartWhere(level => !OpensChest(level) && EndsStage(level), out var level);
        game.WinLevel();
        // The stage chest is collected while still online, so that the lost connection meets the
        // step to the next stage and nothing earlier.
        game.HammerAway<BoxGetController>("onClick");
        (Profile.checkInternet, game.Machine.Device.Reachability) = (1, Reachability.None);

        game.Tap<StageCompleteController>("onClickNextStage");
        game.WaitFor<NoNetWorkController>();
        // The check is switched off before the notice closes, so that the later tap on the next
        // button is not stopped again.
        Profile.checkInternet = 0;
        UIManager.Instance.CloseUI<NoNetWorkController>();
        game.WaitUntilGone<StageCompleteController>();

        // The win popup lies under the stage popup and has to be back in view, with its mask fully
        // transparent, for the player to go on from it.
        Assert.Equal(0, game.Shown<LevelCompleteController>()!.Node.Find("mask")!.Graphic!.Opacity);
        game.Tap<LevelCompleteController>("onClickNextLevel");
        Assert.Equal(level + 1, game.PassOpening().getLevelId());
    }

    [Fact]
    public void TheLastLevelPaysItsChestsOnlyTheFirstTime()
    {
        using var game = StartWhere(level => level == Profile.getConfigMaxLevel(), out var level);
        // The level chest counts only if the gap divides the last level. The stage's items are
        // added without a test, so this relies on the last level ending a stage.
        var expected = Wallet.Now.Plus(OpensChest(level) ? ChestOf(level) : []).Plus(StageOf(level).items);
        game.WinLevel();
        game.WaitFor<LevelCompleteController>();
        // Nothing is collected by hand; the first payment comes through the quit and return.
        game.QuitAndReturn();
        AdManager.Instance.setInterForbid(true);

        game.WinLevel();
        Assert.Contains($"{StageOf(level).LevelCount}/{StageOf(level).LevelCount}", game.TextsOf<LevelCompleteController>());
        game.Tap<LevelCompleteController>("onClickMain");
        // A second return would pay out anything the repeated win had left pending, so the wallet
        // is compared after it.
        game.QuitAndReturn();

        Assert.Equal(expected, Wallet.Now);
    }

    [Fact]
    public void ALevelOutsideEveryChestRuleGoesHome()
    {
        using var game = HeadlessGame.AtLevel(2);
        var board = game.StartLevel();

        // The popup is opened directly with -1, a level number that winning a board would not
        // produce. The short limits below show that it gives way to home without waiting for a
        // tap.
        LevelCompleteController.createAndPopup(game.GameController, board, level: -1);

        game.WaitFor<HomeController>(seconds: 1);
        game.RunUntil(UIManager.Instance.canTouchPanel, seconds: 1);
    }

    /// <summary>A player at the first such level, whom no rating request or interstitial will interrupt.</summary>
    private static HeadlessGame StartWhere(Func<int, bool> wanted, out int level)
    {
        // The game starts first, because the search below reads the level count and tables through
        // its managers.
        var game = HeadlessGame.AtLevel(1);
        // First throws when no level fits, so a change to the tables fails the test instead of
        // leaving it with an unsuitable level.
        level = Enumerable.Range(1, Profile.getConfigMaxLevel()).First(wanted);
        Profile.updateCurLevel(level);
        // No level is numbered -1, so none of the three rating requests falls due unless a test
        // sets one.
        Profile.rateUsShow1 = Profile.rateUsShow2 = Profile.rateUsShow3 = -1;
        AdManager.Instance.intersStartLevel = int.MaxValue;
        return game;
    }

    /// <summary>
    /// With a gap of 5, levels 5 and 10 open a chest and level 7 does not.
    /// </summary>
    private static bool OpensChest(int level) => level % TableManager.getLevelChestItem(level)!.gap == 0;

    private static bool EndsStage(int level) => StageOf(level).maxLevel == level;

    private static Item[] ChestOf(int level) => TableManager.getLevelChestItem(level)!.getItems(level);

    /// <summary>
    /// Both ends of a stage belong to it. A level outside all stages makes First throw.
    /// </summary>
    private static TableStageItem StageOf(int level) =>
        TableManager.getStageConfig().stageItems.Values.First(stage => stage.minLevel <= level && level <= stage.maxLevel);
}
