/*
 * Checks the tutorial when a player at level 12 asks to see it again, from a running level or from
 * the home page. The level's board stays alive beneath the replay, so the tests note its state and
 * the stored data first, play or skip the lessons and compare afterwards. Other tests cover a
 * booster being aimed and a level won while the replay is open.
 */
using TallyBloom.Board;
using TallyBloom.Board.Rules;
using TallyBloom.Data.Tables;
using TallyBloom.Flow.Guides;
using TallyBloom.Flow.Home;
using TallyBloom.Flow.Level;
using TallyBloom.Flow.Tutorial;
using TallyBloom.Framework.Screens;
using TallyBloom.Harness.Players;
using static TallyBloom.Harness.Players.BoardSketch;

namespace TallyBloom.Tests.Flow.Tutorial;

public sealed class HowToPlayTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.AtLevel(12);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(LessonPlay.Pairs)]
    public void TheReplayLeavesALevelInProgressAsItWas(int pairs)
    {
        var (board, bot, services) = (_game.StartLevel(), new Bot(_game), _game.Machine.Services);
        // A real move comes first so that there is progress to lose, and three seconds let it
        // settle before the snapshots are taken.
        bot.Move();
        _game.Advance(3);
        var (level, stored) = (board._saveToLocal().Map, Stored());
        var (events, bannerCalls) = (services.Events.Count(), BannerCalls());

        _game.Tap<MergeController>("onClickTutorial");
        // A minute passes with the replay open, in which the level beneath must neither offer a
        // hint (tipMatchPair) nor store anything.
        _game.Advance(60);
        _game.FollowLessons(pairs);
        // Playing all pairs ends on a win screen; with fewer the replay is still running and has
        // to be skipped.
        if (pairs == LessonPlay.Pairs) _game.TapAway<TutorialWinController>();
        else _game.Tap<TutorialController>("onClickSkip");
        _game.Advance(3);

        Assert.Equal(0, UIManager.Instance.getPopupCount());
        Assert.Null(_game.Shown<GuideArrowController>());
        Assert.Equal(level, board._saveToLocal().Map);
        Assert.Null(board.tipMatchPair);
        Assert.Equal(stored, Stored());
        // With 8 pairs the replay adds one view_guide and eight number_merge events and nothing
        // else.
        Assert.Equal(
            ["view_guide", .. Enumerable.Repeat("number_merge", pairs)], services.Events.Skip(events).Select(sent => sent.Name));
        Assert.Equal(bannerCalls, BannerCalls());

        bot.Move();
        Assert.Equal(2, board._totalMoves);

        int BannerCalls() => services.Ads.Calls.Count(call => call.Method.Contains("Banner", StringComparison.Ordinal));
    }

    [Fact]
    public void FromHomeItClosesOnceAndReturnsThere()
    {
        _game.Tap<HomeController>("onClickTutorial");
        // The position is taken once because the second tap must hit the same spot while the
        // screen may already be closing.
        var skip = _game.CenterOf(_game.WaitFor<MergeController>().skipBtn.Node);
        _game.TapAt(skip);
        _game.TapAt(skip);
        _game.Advance(1);

        Assert.True(_game.WaitFor<HomeController>().inTheHomePage());
        Assert.Null(_game.Shown<GuideArrowController>());
        Assert.Equal(12, _game.Machine.Prefs.GetInt("level"));
    }

    [Fact]
    public void ItPutsDownABoosterThatWasBeingAimed()
    {
        var board = _game.StartLevel();
        _game.Tap<MergeController>("onClickHammer");
        _game.Tap<MergeController>("onClickTutorial");
        _game.WaitUntilGone<UseTipController>();

        Assert.Equal(Props.None, board.getCurProp());
    }

    [Fact]
    public void ItMakesWayForALevelThatIsWonBehindIt()
    {
        // The two 5s at the start of the sketch are enough to win, so the replay is opened in the
        // moment between the winning pair and the completion screen.
        _game.StartLevel(Sketch("5 5 1 2 3 4 6 8 9", Want(2, TargetType.Number, 5)));
        _game.TapPair(0, 0, 0, 1);
        _game.Tap<MergeController>("onClickTutorial");
        Assert.NotNull(_game.Shown<TutorialController>());

        _game.WaitFor<LevelCompleteController>();
        Assert.Null(_game.Shown<TutorialController>());
        Assert.Null(_game.Shown<GuideArrowController>());
    }

    /// <summary>
    /// Reads each key as all three types, because a key does not tell which one it was stored as,
    /// and sorts the keys so that two snapshots compare line by line.
    /// </summary>
    private List<string> Stored()
    {
        var prefs = _game.Machine.Prefs;
        return [.. prefs.Keys.Order().Select(key => $"{key} {prefs.GetInt(key)} {prefs.GetFloat(key)} {prefs.GetString(key)}")];
    }
}
