/*
 * Drives the trophy room of a headless game and checks what a player would see there: a list of
 * months with their daily challenge trophies, and a wall of finished post cards with banners
 * fetched from a local content site. A test first gives the machine its history of wins or cards,
 * then starts the game, since the game reads that history from the machine. The post card tests go
 * in through Visit, come back through Reopen, and judge the result by the banners shown, the
 * requests the site received and the files in its cache.
 */
using TallyBloom.Engine.Widgets;
using TallyBloom.Framework.Screens;
using TallyBloom.Harness.Network;
using TallyBloom.Harness.Players;
using TallyBloom.LiveOps.Daily;
using TallyBloom.LiveOps.PostCard;
using TallyBloom.LiveOps.Trophies;
using TallyBloom.Tests.Content.Downloads;

namespace TallyBloom.Tests.LiveOps.Trophies;

public sealed class TrophyRoomTests
{
    /// <summary>
    /// This one relative path serves as the request to count, the name of the cached file and the
    /// name of the source picture under the site's root.
    /// </summary>
    private const string Banner = "ActivityBanner/summer_beach_2.png";

    [Fact]
    public void EveryMonthHasItsTrophyAndTheListOpensAtTheNewest()
    {
        // April is won whole and May on two days, so the list has one complete and one partial
        // month to tell apart.
        var machine = Machine.AtLevel(DailyPlay.Level).HavingWonMonth(2026, 4).HavingWon(2026, 5, [1, 2]);
        using var game = HeadlessGame.Start(machine);
        game.OpenTrophyRoom();

        var months = game.AllShown<DailyChallengeAchievementItem>();
        // Three full years, 2023 to 2025, and January to May of 2026 make 41 months.
        Assert.Equal(3 * 12 + 5, months.Count);
        Assert.Equal(
            ["2026", "May", "2/31", "April", "30/30", "March"],
            game.TextsOf<DailyChallengeAchievementController>()[..6]);
        // April, at index 1, is the one month whose icon has no material; May with 2 of 31 days
        // must still have one.
        Assert.Equal([months[1]], months.Where(month => month.Node.Find("trophyIcon")!.Require<Image>().Material is null));
        Assert.InRange(game.CenterOf(months[0].Node).Y, 0, 500);

        game.Wheel(Vector2.Zero, -1000);
        game.Advance(2);
        Assert.InRange(game.CenterOf(months[^1].Node).Y, -700, -400);

        game.Tap<DailyChallengeAchievementController>("onClose");
        game.WaitUntilGone<DailyChallengeAchievementController>();
        // Closing the room must also leave the panels open to touch again, or the game would stay
        // deaf to the player.
        Assert.True(UIManager.Instance.canTouchPanel());
    }

    [Fact]
    public void PostCardsHangNewestFirstUnderTheirYearsAndTheirBannersAreFetchedOnce()
    {
        using var site = new ContentSite();
        // The cards go in oldest first, and one page is finished on two dates, so the test shows
        // both the reversal and that a repeat keeps a card of its own.
        site.Machine.HavingFinishedCards(
            ("summer_beach_2", "30/12/2025"), ("oktoberfest_1", "01/01/2026"), ("summer_beach_1", "02/01/2026"),
            ("summer_beach_1", "03/01/2026"), ("oktoberfest_3", "04/01/2026"));
        using var game = Visit(site);
        game.RunUntil(() => BannersShown(game) == 5);

        // The month list comes first and has its own "2026" heading. Skipping to "2023", near its
        // end, and then to the next "2026" lands on the wall. Two years and five cards of two
        // texts each make the 12.
        Assert.Equal(
            [
                "2026", "Oktoberfest", "04/01/2026", "Summer Beach", "03/01/2026", "Summer Beach", "02/01/2026",
                "Oktoberfest", "01/01/2026", "2025", "Summer Beach", "30/12/2025",
            ],
            game.TextsOf<DailyChallengeAchievementController>().SkipWhile(text => text != "2023")
                .SkipWhile(text => text != "2026").Take(12));
        game.Advance(1);
        Assert.InRange(game.CenterOf(game.AllShown<ActivityAchievementItem>()[0].Node).X, -400, -200);

        Reopen(game);
        // Nothing is awaited after reopening, so the five banners must be there at once, and the
        // count of 1 shows that no second request went out.
        Assert.Equal((5, 1), (BannersShown(game), site.RequestsFor(Banner)));

        // A cached file that is no picture must be noticed and fetched again, which raises the
        // count to 2.
        File.WriteAllText(Path.Join(site.Cache, Banner), "damaged");
        Reopen(game);
        game.RunUntil(() => BannersShown(game) == 5);
        Assert.Equal(2, site.RequestsFor(Banner));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("a page of the host's")]
    [InlineData("another page's picture")]
    public void ABannerThatFailsIsTriedTwiceAndLeavesItsSpinner(string reply)
    {
        using var site = new ContentSite();
        site.Machine.HavingFinishedCards(("summer_beach_2", "05/05/2026"));
        // The last reply is a sound picture of the wrong page, so decoding it is not enough to
        // find the fault.
        site.Sabotage(Banner, _ => reply switch
        {
            "missing" => LoopbackReply.NotFound,
            "a page of the host's" => LoopbackReply.Ok("<html>Please sign in</html>"),
            _ => LoopbackReply.Ok(File.ReadAllBytes(Path.Join(site.Root, "ActivityBanner/summer_beach_3.png"))),
        });
        site.Machine.Log.Expect(Banner);
        using var game = Visit(site);

        game.RunUntil(() => game.Log.Errors.Count >= 2);
        // The extra three seconds give a third attempt time to show up in the request count.
        game.Advance(3);

        Assert.Equal((0, 2), (BannersShown(game), site.RequestsFor(Banner)));
        Assert.NotNull(game.FindControl<ActivityAchievementItem>("loadingNode"));
        Assert.False(File.Exists(Path.Join(site.Cache, Banner)));
    }

    [Fact]
    public void AKeyThatIsNotAPlainNameReachesNeitherTheDiskNorTheServer()
    {
        using var site = new ContentSite();
        // The second key would lead back to the genuine banner if its dots were followed, and the
        // last is empty.
        site.Machine.HavingFinishedCards(
            ("../../outside_1", "05/05/2026"), ("../ActivityBanner/summer_beach_2", "05/05/2026"), ("a?b_1", ""), ("", ""));
        // A real picture waits outside the banner folder, so that a key that climbed out to it
        // would show a banner and fail the test.
        File.Copy(Path.Join(site.Root, Banner), Path.Join(site.Machine.DataFolder, "outside_1.png"));
        using var game = Visit(site);
        game.Advance(2);

        Assert.Equal((4, 0), (game.AllShown<ActivityAchievementItem>().Count, BannersShown(game)));
        Assert.DoesNotContain(site.Server.Requests, request => request.Path.Contains("Banner", StringComparison.Ordinal));
    }

    /// <summary>
    /// Closes the post card popup that comes up at the start before it opens the wall. The caller
    /// disposes the game, and does so before the site that serves it.
    /// </summary>
    private static HeadlessGame Visit(ContentSite site)
    {
        var game = HeadlessGame.Start(site.Machine);
        game.Tap<PostCardStartController>("onClose");
        game.OpenPostCardWall();
        return game;
    }

    /// <summary>
    /// Stays within the same game and waits for nothing, so callers decide whether banners may take
    /// time to appear.
    /// </summary>
    private static void Reopen(HeadlessGame game)
    {
        game.Tap<DailyChallengeAchievementController>("onClose");
        game.Tap<DailyChallengeController>("onClickTrophy");
    }

    private static int BannersShown(HeadlessGame game) =>
        game.AllShown<ActivityAchievementItem>().Count(card => card.Node.Find("activityBanner")!.Active);
}
