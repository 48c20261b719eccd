/*
 * Pictures the daily challenge, its results and trophies, the postcard wall and the daily bonus.
 * Daily gives a shot a machine with a prepared history of won days, and Bonus one with a bonus due
 * on a given day; the stage then walks the game to the screen. The stages build on each other:
 * CompleteMonth wins the last open day, which first turns the calendar back to its month. The
 * prepared dates and the number of turns therefore have to change together.
 */
using TallyBloom.Board;
using TallyBloom.Flow.Home;
using TallyBloom.Flow.Level;
using TallyBloom.Harness.Players;
using TallyBloom.Harness.Services;
using TallyBloom.LiveOps.Bonus;
using TallyBloom.LiveOps.Daily;
using TallyBloom.LiveOps.PostCard;
using TallyBloom.LiveOps.Results;
using TallyBloom.LiveOps.Trophies;

namespace TallyBloom.Harness.Shots;

internal sealed class DailyShots : IShotSet
{
    /// <summary>
    /// The one day of March 2026 that Daily leaves unwon, so winning it completes the month.
    /// </summary>
    private static readonly DateTime LastOpenDay = new(2026, 3, 12);

    /// <summary>
    /// A Prepare set through "with" replaces the one from Daily instead of adding to it, so the
    /// shots of the cards and of the won year start without Daily's history but keep its level.
    /// Medals and award share one stage and differ only in how long it settles.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        new("daily-locked", game => game.OpenCalendar()),
        Daily("daily-calendar", game => game.OpenCalendar()),
        Daily("daily-missed-day", game => TurnBack(game, months: 3)),
        Daily("daily-month-won", game => TurnBack(game, months: 1)),
        Daily("daily-help", OpenHelp),
        Daily("daily-help-trophies", game =>
        {
            OpenHelp(game);
            game.Tap<DailyChallengeInfoController>("onClickRight");
        }),
        Daily("daily-retry", game =>
        {
            game.OpenCalendar();
            game.Tap<DailyChallengeController>("onClickStart");
            game.PassOpening();
            game.Tap<MergeController>("onClickPause");
            game.Tap<PausedController>("onRetry");
        }),
        Daily("daily-result", WinLastOpenDay) with { Settle = 2 },
        Daily("daily-result-wipe", game =>
        {
            WinLastOpenDay(game);
            game.Tap<DailyChallengeCompleteController>("onClickMain");
        }) with { Settle = 0.95f },
        Daily("daily-medals", CompleteMonth) with { Settle = 0.75f },
        Daily("daily-award", CompleteMonth) with { Settle = 2 },
        Daily("trophy-room", game => game.OpenTrophyRoom()),
        Daily("trophy-room-no-cards", game => game.OpenPostCardWall()),
        Daily("trophy-room-cards", VisitPostCards) with { Prepare = CollectPostCards },
        Daily("trophy-room-won-year", game =>
        {
            game.OpenTrophyRoom();
            game.Wheel(Vector2.Zero, -14);
        }) with { Prepare = machine => machine.HavingWonYear(2025) },
        Bonus("bonus", day: 3, _ => { }),
        Bonus("bonus-last-day", day: 7, _ => { }),
        new("bonus-claimed", game => game.Tap<HomeController>("onClickDailyBouns")),
        Bonus("bonus-reward", day: 1, game => game.Tap<DailyBonusController>("onClick")),
        Bonus("bonus-doubled", day: 7, game =>
        {
            game.Tap<DailyBonusController>("onClick");
            game.Tap<DailyBonusRewardController>("onDoubleClick");
            game.WatchAd();
        }),
    ];

    private static Shot Daily(string name, Action<HeadlessGame> stage) => new(name, stage)
    {
        Level = DailyPlay.Level,
        Prepare = machine =>
        {
            // May is partly won, April whole, March lacks one day and February has only five wins.
            // One, two and three turns back from May lead to these earlier months.
            machine.HavingWon(2026, 5, [1, 2, 3, 5, 6, 9, 10, 11, 14, 15, 16, 18]).HavingWon(2026, 2, [2, 3, 14, 27, 28]);
            machine.HavingWonMonth(2026, 4).HavingWon(2026, 3, Enumerable.Range(1, 31).Except([LastOpenDay.Day]));
            // The 13th is missing from May's won days above and is stored as begun, with a
            // progress of 60.
            machine.Prefs.SetInt("Daily_20260513", 1);
            machine.Prefs.SetInt("Daily_20260513_progress", 60);
        },
    };

    private static Shot Bonus(string name, int day, Action<HeadlessGame> stage) => new(name, game =>
    {
        // The bonus may open by itself once ads are ready, so the button is tapped only if the
        // popup is not showing yet. Tapping without that check could hit a button that the popup
        // covers.
        game.WaitForAds();
        if (game.Shown<DailyBonusController>() is null) game.Tap<HomeController>("onClickDailyBouns");
        stage(game);
    }) { Prepare = machine => machine.WithBonusDue(day) };

    private static void TurnBack(HeadlessGame game, int months)
    {
        game.OpenCalendar();
        // One tap turns one month, so from May 2026 two turns reach March.
        for (var turn = 0; turn < months; turn++) game.Tap<DailyChallengeController>("onClickLeft");
    }

    private static void OpenHelp(HeadlessGame game)
    {
        game.OpenCalendar();
        game.Tap<DailyChallengeController>("onClickInfo");
    }

    private static void WinLastOpenDay(HeadlessGame game)
    {
        // The calendar has to show March before the day can be won there; the wait at the end
        // returns only once the result is on screen.
        TurnBack(game, months: 2);
        game.WinDay(LastOpenDay);
        game.WaitFor<DailyChallengeCompleteController>();
    }

    private static void CompleteMonth(HeadlessGame game)
    {
        WinLastOpenDay(game);
        game.LeaveDailyResult();
    }

    private static void CollectPostCards(Machine machine)
    {
        // The finished cards belong to packaged events, so the events are switched on along with
        // them. The dates are written day first, as 17/05/2026 shows.
        machine.HasPackagedEvents = true;
        machine.HavingFinishedCards(
            ("oktoberfest_1", "02/10/2025"), ("oktoberfest_2", "05/10/2025"), ("summer_beach_1", "03/05/2026"),
            ("summer_beach_2", "06/05/2026"), ("summer_beach_3", "09/05/2026"), ("oktoberfest_3", "17/05/2026"));
    }

    private static void VisitPostCards(HeadlessGame game)
    {
        // The event's start popup opens over the home screen and has to be closed before the wall
        // can be reached.
        game.Tap<PostCardStartController>("onClose");
        game.OpenPostCardWall();
        // The cards load after the wall opens; the loading node disappearing is the sign that they
        // can be pictured.
        game.RunUntil(() => game.FindControl<DailyChallengeAchievementController>("loadingNode") is null);
    }
}
