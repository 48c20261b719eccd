/*
 * Tests the small notices shown around a level: the free hint notice, and the text tip that hangs
 * under a counter. They are opened directly or through the board's own button, and judged by their
 * callback, their geometry or how long they stay.
 */
using TallyBloom.Board;
using TallyBloom.Data.Profile;
using TallyBloom.Data.Tables;
using TallyBloom.Engine.Widgets;
using TallyBloom.Flow.Home;
using TallyBloom.Flow.Level;
using TallyBloom.Harness.Players;

namespace TallyBloom.Tests.Flow.Level;

public sealed class LevelTipsTests
{
    /// <summary>
    /// With the limit at 10, levels 2 to 10 qualify, while 1, 11 and a daily challenge do not.
    /// </summary>
    [Theory]
    [InlineData(1, LevelType.normal, false)]
    [InlineData(2, LevelType.normal, true)]
    [InlineData(10, LevelType.normal, true)]
    [InlineData(11, LevelType.normal, false)]
    [InlineData(5, LevelType.daily_challenge, false)]
    public void TheFreeHintNoticeShowsOnceOnANormalLevelInItsRange(int level, LevelType type, bool shows)
    {
        using var game = HeadlessGame.AtLevel(level);
        ProfileManager.Instance.hintUnlimitedLevelMax = 10;
        var answers = new List<bool>();

        UnlimitedHintPopController.createAndPopup(type, answers.Add);
        if (shows) game.Tap<UnlimitedHintPopController>("ok");
        // The callback gets true when the notice was shown and false when it was skipped, so a
        // caller is answered either way. The second request must give false even on a level that
        // qualifies.
        game.Advance(1);
        UnlimitedHintPopController.createAndPopup(type, answers.Add);

        Assert.Equal([shows, false], answers);
    }

    [Theory]
    [InlineData(960, 1704)]
    [InlineData(1080, 2400)]
    [InlineData(1200, 1600)]
    public void ThePairsTipHangsUnderItsCounterAndCoversNoneOfTheHeading(int width, int height)
    {
        var machine = Machine.AtLevel(27);
        machine.ScreenSize = new Vector2(width, height);
        using var game = HeadlessGame.Start(machine);
        game.Tap<HomeController>("onClickPlay");
        game.TapAway<LevelStartController>();
        game.Tap<MergeController>("onClickStep");
        var tip = game.WaitFor<StepTextTip>();
        game.Advance(0.5f);

        var board = game.Board.Node;
        var counter = board.Find("stepRoot")!.WorldRect;
        var bubble = tip.Node.GetAllInChildren<Image>().Single(image => image.Sprite?.Name == "bubble_panel").Node.WorldRect;
        // Passing the name as the message tells which part of the heading was covered.
        Assert.All(["levelLabel2", "moneyNode", "stepRoot"], name => Assert.False(bubble.Overlaps(board.Find(name)!.WorldRect), name));
        Assert.InRange(tip.Node.WorldPosition.X, counter.Min.X, counter.Max.X);
        // Y grows upwards: the tip's origin must lie between the top of the bubble and the bottom
        // of the counter, and within the counter's width.
        Assert.InRange(tip.Node.WorldPosition.Y, bubble.Max.Y, counter.Min.Y);
    }

    [Fact]
    public void TheStepTipIgnoresAnEarlyTapAndClosesByItselfOnlyWhenGivenTime()
    {
        using var game = HeadlessGame.AtLevel(5);

        StepTextTip.createAndPopup(Vector2.Zero, "Three pairs", closeTime: 3, offsetY: 0.3f);
        game.TapAt(Vector2.Zero);
        // The early tap had no effect, and at 2.9 s of the 3 s the text is still up. It then has
        // to go by itself within half a second.
        game.Advance(2.9f);
        Assert.Equal(["Three pairs"], game.TextsOf<StepTextTip>());
        game.WaitUntilGone<StepTextTip>(seconds: 0.5f);

        // A closing time of 0.5 does not start the automatic close: the tip is still there after
        // 10 s and goes only on a tap, which may land far from it.
        StepTextTip.createAndPopup(Vector2.Zero, "Three pairs", closeTime: 0.5f, offsetY: 0.3f);
        game.Advance(10);
        Assert.NotNull(game.Shown<StepTextTip>());
        game.TapAt(new Vector2(400, -800));
        game.WaitUntilGone<StepTextTip>(seconds: 0.5f);
    }
}
