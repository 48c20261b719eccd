using System.Text.Json.Nodes;
using TallyBloom.Board;
using TallyBloom.Data.Tables;
using TallyBloom.Flow.Home;
using TallyBloom.LiveOps.Daily;
using TallyBloom.LiveOps.Results;
using TallyBloom.LiveOps.Trophies;

namespace TallyBloom.Harness.Players;

/// <summary>The daily challenge, the trophy room and the login bonus: a past to start from, and their real taps.</summary>
public static class DailyPlay
{
    /// <summary>A level at which the daily challenge is open.</summary>
    public const int Level = 40;

    /// <summary>The day that a new <see cref="Machine"/> starts on.</summary>
    public static readonly DateTime Today = new(2026, 5, 20);

    extension(Machine machine)
    {
        public Machine HavingWon(int year, int month, IEnumerable<int> days)
        {
            foreach (var day in days) machine.Prefs.SetInt(DailyChallengeManager.KeyOf(new DateTime(year, month, day)), -1);
            return machine;
        }

        public Machine HavingWonMonth(int year, int month) =>
            machine.HavingWon(year, month, Enumerable.Range(1, DateTime.DaysInMonth(year, month)));

        public Machine HavingWonYear(int year)
        {
            for (var month = 1; month <= 12; month++) machine.HavingWonMonth(year, month);
            return machine;
        }

        public Machine HavingFinishedCards(params (string Key, string Time)[] cards)
        {
            var history = new JsonArray([.. cards.Select(card => new JsonObject { ["key"] = card.Key, ["time"] = card.Time })]);
            machine.Prefs.SetString("ActivityAchievement", history.ToJsonString());
            return machine;
        }

        /// <summary>Today's bonus is that day of the streak, and is yet to be claimed.</summary>
        public Machine WithBonusDue(int day)
        {
            machine.Prefs.SetInt("continuedLoginDay", day - 1);
            machine.Prefs.SetInt("isClaimReward", 0);
            return machine;
        }
    }

    extension(HeadlessGame game)
    {
        public DailyChallengeController OpenCalendar()
        {
            game.Tap<BottomController>("onClickBottomButton4");
            game.Step();
            return game.WaitFor<DailyChallengeController>();
        }

        public void OpenTrophyRoom()
        {
            game.OpenCalendar();
            game.Tap<DailyChallengeController>("onClickTrophy");
        }

        public void OpenPostCardWall()
        {
            game.OpenTrophyRoom();
            game.Tap<DailyChallengeAchievementController>("onClickActivity");
        }

        public DailyChallengeItemController DayCell(int day) => game.AllShown<DailyChallengeItemController>()
            .Single(cell => cell.Node.Children[0].Active && cell.getDate().Day == day);

        /// <summary>Starts the selected day on a board that lacks one match, and makes it.</summary>
        public void WinDay(DateTime day)
        {
            var key = DailyChallengeManager.KeyOf(day);
            var level = TableManager.getOneDailyTableLevel(Level)!.id;
            game.Machine.Prefs.SetInt(key, level);
            var board = BoardSketch.Sketch("5 5 1 2 3 4 6 8 9  1 2 3 4 6 8 9 1 2", BoardSketch.Want(2, TargetType.Number, 5));
            (board with { Level = level }).Store(MergeController.DAILY_MAP_KEY + key);

            game.Tap<DailyChallengeController>("onClickStart");
            game.PassOpening();
            game.TapPair(0, 0, 0, 1);
        }

        /// <summary>Taps a won day's result away, and stops as its coin lands on the calendar.</summary>
        public void LeaveDailyResult()
        {
            game.Tap<DailyChallengeCompleteController>("onClickMain");
            game.RunUntil(() => game.Shown<DailyChallengeCompleteController>()!.IsClosing);
        }
    }
}
