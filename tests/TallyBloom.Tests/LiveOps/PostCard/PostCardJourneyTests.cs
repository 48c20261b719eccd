/*
 * Plays post-card events through the real screens, from opening the event to its trophies, with a
 * bot winning the levels. Most tests read the player's coins at a chosen moment, then go on, quit
 * or let the event run out, and check that each reward arrives exactly once. A cell pays 20 coins,
 * and a finished page adds its own reward. HeadlessGame drives frames, taps and restarts, while
 * the game's singletons hold the state that is checked.
 */
using TallyBloom.Board;
using TallyBloom.Data.Localization;
using TallyBloom.Data.Profile;
using TallyBloom.Engine.Widgets;
using TallyBloom.Framework.Screens;
using TallyBloom.Harness.Players;
using TallyBloom.LiveOps.Events;
using TallyBloom.LiveOps.PostCard;
using TallyBloom.LiveOps.Trophies;
using TallyBloom.Tests.Content.Downloads;

namespace TallyBloom.Tests.LiveOps.PostCard;

public sealed class PostCardJourneyTests
{
    private const int CellCoins = 20;
    private const int EnoughForRevives = 100_000;

    private static ProfileManager Profile => ProfileManager.Instance;

    [Fact]
    public void AnEventIsFetchedFromItsHostPlayedToItsLastPageAndShownInTheTrophyRoom()
    {
        // Declared before the game, so it is disposed after it and the host outlives its client.
        using var site = new ContentSite();
        using var game = HeadlessGame.Start(site.Machine);
        // Set before any balance is read, as a stock for the 50 cells (9 + 16 + 25) that the bot
        // has to win.
        Profile.setMoney(EnoughForRevives);
        var activity = game.AwaitEvent();
        var main = game.EnterEvent();
        // Longer frames mean fewer of them over 50 levels. The usual 1/60 is restored before the
        // restart.
        game.FrameSeconds = 0.1f;

        foreach (var (page, (cells, reward)) in new[] { (9, 200), (16, 400), (25, 800) }.Index())
        {
            for (var cell = 0; cell < cells; cell++)
            {
                // The counter is checked before each cell, from 0/9 to 8/9 on the first page.
                Assert.Contains($"{cell}/{cells}", game.TextsOf<PostCardMainController>());
                game.PlayCell();
                game.TapAway<PostCardLevelCompleteController>();
            }

            // Read when the last cell's card is already closed, so the difference below is the
            // page reward by itself.
            var coins = Profile.getMoney();
            game.TapAway<PostCardUnlockController>();
            game.Advance(2);
            // A finished page leads to the next, but the last one has no successor: the index goes
            // 1, 2 and then stays at 2.
            Assert.Equal((coins + reward, Math.Min(page + 1, 2)), (Profile.getMoney(), main.curPage));
        }

        game.Tap<PostCardMainController>("onClose");
        game.Tap<PostCardCompleteController>("onClose");
        game.Advance(1);
        Assert.Null(game.Shown<ActivityHomeItem>());
        // Touch must be free again; a lock left behind by the closing animations would block the
        // home screen.
        Assert.True(activity.isFinishAllPage() && UIManager.Instance.canTouchPanel());
        // Event levels must not move the campaign forward.
        Assert.Equal(EventPlay.Level, Profile.getCurLevel());

        game.FrameSeconds = 1 / 60f;
        game.Restart();
        DailyChallengeAchievementController.createAndPopup();
        game.Tap<DailyChallengeAchievementController>("onClickActivity");
        // Banners skips images that have no sprite yet, so a count of 3 means that all of them
        // have loaded. They are listed with the latest page first.
        game.RunUntil(() => Banners().Count() == 3);
        Assert.Equal(["oktoberfest_3", "oktoberfest_2", "oktoberfest_1"], Banners());
        Assert.Null(ActivityManager.Instance.getOpenActivity());

        IEnumerable<string> Banners() => game.AllShown<ActivityAchievementItem>()
            .Select(card => card.Node.Find("activityBanner")!.Require<Image>().Sprite?.Name)
            .OfType<string>();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWonCellPaysItsCoinsOnceWhetherThePlayerTapsOnOrQuits(bool quits)
    {
        using var game = HeadlessGame.Start(EventPlay.NewMachine());
        game.AwaitEvent();
        game.EnterEvent();
        // Picks the third cell by hand, so the check at the end can tell the played cell from the
        // one selected by default.
        game.Tap(game.AllShown<PostCardGridItem>()[2].Node);
        game.StartCell();
        Assert.True(new Bot(game).Play());
        // Read with the win card still open, before the 20 coins show in the balance. Both ways on
        // must add them exactly once.
        var coins = Profile.getMoney();
        Assert.Equal(["Medium Completed", "+20"], game.TextsOf<PostCardLevelCompleteController>().Take(2));

        if (quits)
        {
            // A disorderly quit skips the regular shutdown, so the coins and the finished cell
            // must not depend on it.
            game.Restart(orderly: false);
            game.Tap<ActivityHomeItem>("onClick");
        }
        else
        {
            game.TapAway<PostCardLevelCompleteController>();
        }

        game.Advance(2);
        Assert.Equal(coins + CellCoins, Profile.getMoney());
        Assert.Equal([2], game.AllShown<PostCardGridItem>().Where(cell => cell.isFinish()).Select(cell => cell.getLevelIndex()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEventThatEndsDuringItsLevelPaysForItOffersNoOtherAndSaysAtHomeThatItIsOverBeforeTheNextBegins(bool tapsPlay)
    {
        using var game = HeadlessGame.Start(EventPlay.NewMachine());
        var ended = game.AwaitEvent();
        game.EnterEvent();
        game.StartCell();
        // One millisecond past the inclusive end, while the level is still on the board.
        game.Machine.Clock.Advance(TimeSpan.FromMilliseconds(ended.getLeftTime() + 1));
        Assert.True(new Bot(game).Play());
        var coins = Profile.getMoney();

        game.TapAway<PostCardLevelCompleteController>();
        // The screen is still there for a moment. Play must not start another level of an event
        // that is over, and the screen must close either way.
        if (tapsPlay) game.Tap<PostCardMainController>("onClickPlay");
        game.WaitUntilGone<PostCardMainController>();
        Assert.Null(game.Shown<MergeController>());
        Assert.Equal((coins + CellCoins, 1), (Profile.getMoney(), ended.getFinishLevelByPage(0)));

        Assert.Contains(LocaleManager.L(EnumTextKey.postcard_end_title), game.TextsOf<PostCardEndController>());
        game.Tap<PostCardEndController>("onClose");
        Assert.NotEqual(ended.getActivityId(), game.AwaitEvent().getActivityId());
    }

    [Theory]
    [InlineData("at the win", true)]
    [InlineData("at the win", false)]
    [InlineData("at the card", true)]
    [InlineData("in the flight", true)]
    [InlineData("in the flight", false)]
    [InlineData("afterwards", true)]
    public void AFinishedPagePaysAndReachesTheTrophyRoomOnceWheneverThePlayerQuits(string moment, bool orderly)
    {
        using var game = HeadlessGame.Start(EventPlay.NewMachine());
        var activity = game.AwaitEvent();
        // Finishes cells 1 to 8 directly, which leaves cell 0 for the bot; its win completes the
        // page.
        for (var cell = 1; cell < 9; cell++) activity.finishLevel(0, cell);
        game.EnterEvent();
        game.StartCell();
        // Read before the level is played, so the expected sum is 20 for the cell plus 200 for the
        // page.
        var coins = Profile.getMoney();
        Assert.True(new Bot(game).Play());

        // The moments build on each other: every later one first closes the win card, and the last
        // two also close the page card. The quit then falls at the win, on the page card, while
        // the coins fly, or after they have landed.
        if (moment != "at the win") game.TapAway<PostCardLevelCompleteController>();
        if (moment == "at the card") game.WaitFor<PostCardUnlockController>();
        if (moment is "in the flight" or "afterwards") game.TapAway<PostCardUnlockController>();
        if (moment == "afterwards") game.Advance(3);
        game.Restart(orderly);

        Assert.Equal(coins + CellCoins + 200, Profile.getMoney());
        // One page gives one trophy, even if the restart has to complete the award.
        Assert.Single(ActivityManager.Instance.getFinishPostCard());
    }

    [Fact]
    public void LeavingALevelReturnsToItsCellWhichShowsHowFarItGot()
    {
        using var game = HeadlessGame.Start(EventPlay.NewMachine());
        var activity = game.AwaitEvent();
        game.EnterEvent();
        game.StartCell();
        var bot = new Bot(game);
        // Tests the progress before each move and stops as soon as it is above 0, or when the bot
        // finds no move.
        game.RunUntil(() => Percent() > 0 || !bot.Move());

        game.PauseAnd("onMain");
        game.Advance(1);

        var cell = game.AllShown<PostCardItem>()[0].getSelectGrid()!;
        Assert.True(game.CanTap(cell.Node));
        // The bar takes a fraction of the stored percentage: 37 percent gives 0.37.
        Assert.Equal(Percent() / 100f, cell.Node.Find("progressImage")!.Require<Image>().FillAmount);

        int Percent() => ActivityManager.Instance.getPostCardProgress(activity.CellKey(0, 0));
    }
}
