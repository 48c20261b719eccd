/*
 * Checks the daily challenge calendar: how a month is laid out, how far one can turn back, which
 * days can be chosen, and how the lock and the help behave. The past is written into _machine
 * first, as won days or saved preferences, and the game is started on it afterwards. The tests
 * then work the arrows and day cells by taps and read the result from the controls shown. The
 * expected dates count from May 2026, with the 20th as today.
 */
using TallyBloom.Data.Localization;
using TallyBloom.Engine.Widgets;
using TallyBloom.Harness.Players;
using TallyBloom.Harness.Services;
using TallyBloom.LiveOps.Daily;

namespace TallyBloom.Tests.LiveOps.Daily;

public sealed class CalendarTests
{
    private readonly Machine _machine = Machine.AtLevel(DailyPlay.Level);

    /// <summary>
    /// Columns start on Sunday: 1 March 2025 is a Saturday, cell 6, and 6 + 31 = 37 cells need a
    /// sixth row, so the cells shrink to 86. February 2024 needs 4 + 29 = 33, which fits five rows
    /// at 100.
    /// </summary>
    [Theory]
    [InlineData(14, "March 2025", 6, 31, 86)]
    [InlineData(3, "February 2026", 0, 28, 100)]
    [InlineData(27, "February 2024", 4, 29, 100)]
    public void AMonthStartsInItsWeekdaysColumnAndFitsItsRows(int monthsBack, string title, int firstCell, int days, int height)
    {
        using var game = HeadlessGame.Start(_machine);
        game.OpenCalendar();

        for (var turn = 0; turn < monthsBack; turn++) game.Tap<DailyChallengeController>("onClickLeft");

        // Cells outside the month stay in the grid with their first child inactive, so they are
        // left out here.
        var cells = game.AllShown<DailyChallengeItemController>().Where(cell => cell.Node.Children[0].Active).ToList();
        Assert.Contains(title, game.TextsOf<DailyChallengeController>());
        Assert.Equal(Enumerable.Range(1, days), cells.Select(cell => cell.getDate().Day));
        Assert.Equal((firstCell, height), (cells[0].Node.SiblingIndex, (int)cells[0].Node.Size.Y));
        // In a past month with nothing won, the last day is the latest one open.
        Assert.Equal(days, SelectedDay(game));
    }

    [Fact]
    public void TheMonthsRunFromJanuary2023ToThisOne()
    {
        using var game = HeadlessGame.Start(_machine);
        game.OpenCalendar();
        Assert.False(Shows(game, "onClickRight"));

        while (Shows(game, "onClickLeft")) game.Tap<DailyChallengeController>("onClickLeft");
        // The loop ends only when the left arrow disappears, which must happen at this month.
        Assert.Contains("January 2023", game.TextsOf<DailyChallengeController>());

        game.Tap<DailyChallengeController>("onClickRight");
        Assert.Contains("February 2023", game.TextsOf<DailyChallengeController>());
    }

    [Fact]
    public void TheLatestOpenDayIsSelectedAndOnlyOpenDaysTakeATap()
    {
        _machine.HavingWon(2026, 5, [4, 19, 20]).Prefs.SetInt("Daily_20260507", 3);
        _machine.Prefs.SetInt("Daily_20260507_progress", 40);
        using var game = HeadlessGame.Start(_machine);
        game.OpenCalendar();
        // The 20th and 19th are won, so the choice falls on the 18th, a missed day that costs an
        // ad.
        Assert.Equal((18, true), (SelectedDay(game), Shows(game, "iconAd")));
        Assert.Contains("3/31", game.TextsOf<DailyChallengeController>());

        // Of these the 7th is open, the 4th is already won and the 21st lies ahead, so only the
        // first tap may move the selection.
        foreach (var day in (int[])[7, 4, 21]) game.Tap(game.DayCell(day).Node);

        // The 7th has been started before, so it asks for no ad, and its saved progress of 40
        // fills the bar to 0.4.
        Assert.Equal((7, false), (SelectedDay(game), Shows(game, "iconAd")));
        Assert.Equal(0.4f, game.FindControl<DailyChallengeController>("progressImage")!.Require<Image>().FillAmount);
    }

    [Fact]
    public void AMonthThatIsAllWonShinesAndStartsNothing()
    {
        using var game = HeadlessGame.Start(_machine.HavingWonMonth(2026, 4));
        game.OpenCalendar();
        // The current month is not all won, so the light must be off until the calendar turns back
        // to April.
        Assert.False(Shows(game, "effectLight"));

        game.Tap<DailyChallengeController>("onClickLeft");
        game.Tap<DailyChallengeController>("onClickStart");

        Assert.True(Shows(game, "effectLight"));
        Assert.Equal("grey_btn_upper", game.FindControl<DailyChallengeController>("btnStart")!.Require<Image>().Sprite!.Name);
        Assert.False(game.Board.isVisible() || game.IsAdShowing());
    }

    [Fact]
    public void TheLockCoversTheCalendarUntilTheUnlockLevel()
    {
        // Level 35 is one short of the unlock level of 36 that the lock's text names.
        using var game = HeadlessGame.Start(_machine.ReachLevel(35));
        game.OpenCalendar();
        game.Advance(1);
        var start = game.FindControl<DailyChallengeController>("onClickStart")!;
        Assert.Contains(LocaleManager.LFormat(EnumTextKey.dc_lock, 36), game.TextsOf<DailyChallengeController>());
        Assert.False(game.CanTap(start));

        // Lowering the unlock level must lift the lock from the open calendar at once, without
        // reopening it.
        DailyChallengeManager.Instance.setUnlockLevel(35);

        Assert.True(game.CanTap(start));
    }

    [Fact]
    public void TheHelpHasTwoPagesWithOneWayOffEach()
    {
        using var game = HeadlessGame.Start(_machine);
        game.OpenCalendar();
        game.Tap<DailyChallengeController>("onClickInfo");

        // Each page shows only the arrow that leads to the other, so the two rounds go forward and
        // back and end on the first page.
        foreach (var (text, way, noWay) in new[]
                 {
                     ("dc_info_desc1", "onClickRight", "onClickLeft"), ("dc_info_desc2", "onClickLeft", "onClickRight"),
                 })
        {
            Assert.Contains(LocaleManager.L(text), game.TextsOf<DailyChallengeInfoController>());
            Assert.Null(game.FindControl<DailyChallengeInfoController>(noWay));
            game.Tap<DailyChallengeInfoController>(way);
        }

        game.Tap<DailyChallengeInfoController>("onClose");
        game.WaitUntilGone<DailyChallengeInfoController>();
    }

    private static bool Shows(HeadlessGame game, string control) =>
        game.FindControl<DailyChallengeController>(control) is not null;

    /// <summary>
    /// Single makes this fail when no day, or more than one, is marked as selected.
    /// </summary>
    private static int SelectedDay(HeadlessGame game) => game.AllShown<DailyChallengeItemController>()
        .Single(cell => cell.Node.Find("selectImage")!.ActiveInHierarchy).getDate().Day;
}
