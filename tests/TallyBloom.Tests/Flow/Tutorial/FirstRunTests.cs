/*
 * Plays the first run of a new player: the guided lessons on the first board, the win reward, the
 * home page and level one, with the guides that appear on the way. FollowLessons plays the marked
 * pairs, and each later tap relies on the screen the step before it left open, so the order within
 * a test matters. Restart starts the game again on the same Machine, whose preferences and
 * recorded events show what was remembered.
 */
using TallyBloom.Board;
using TallyBloom.Data.Localization;
using TallyBloom.Data.Profile;
using TallyBloom.Engine.Widgets;
using TallyBloom.Flow.Guides;
using TallyBloom.Flow.Guides.Masks;
using TallyBloom.Flow.Home;
using TallyBloom.Flow.Level;
using TallyBloom.Flow.Tutorial;
using TallyBloom.Framework.Screens;
using TallyBloom.Harness.Players;
using TallyBloom.Harness.Window;

namespace TallyBloom.Tests.Flow.Tutorial;

public sealed class FirstRunTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.Start(new Machine());

    /// <summary>
    /// Asks the recorded events anew on each access, so an assertion sees the steps sent up to that
    /// moment.
    /// </summary>
    private IEnumerable<string> UserSteps => _game.Machine.Services.EventsNamed("user_step").Select(step => step.Text("step"));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ANewPlayerIsLedFromTheFirstBoardThroughLevelOne()
    {
        // Read before the lessons because the reward panel announces hammers the player already
        // holds: closing it must leave this number unchanged.
        var hammers = ProfileManager.Instance.getHammerCount();
        _game.FollowLessons();
        Assert.Contains($"+{hammers} Hammer", _game.TextsOf<TutorialWinRewardController>());
        Assert.Null(_game.Shown<GuideArrowController>());

        // A tap in the middle must not dismiss the reward; only the tap beside it leads on to the
        // home page.
        _game.TapAt(Vector2.Zero);
        Assert.Null(_game.Shown<HomeController>());
        _game.TapAway<TutorialWinRewardController>();
        Assert.Equal(hammers, ProfileManager.Instance.getHammerCount());
        // The tip covers the play button until its OK is pressed.
        Assert.False(_game.CanTap(_game.FindControl<HomeController>("onClickPlay")!));

        _game.Tap<GuideDialog2Controller>("OnOK");
        _game.Tap<HomeController>("onClickPlay");
        _game.WaitFor<GuideDialogController>();
        _game.Advance(2);
        // The start button is tapped while the guide dialog is still open, and the panel must
        // still be there two seconds later.
        _game.Tap<LevelStartController>("onClickStart");
        _game.Advance(2);
        Assert.NotNull(_game.Shown<LevelStartController>());

        _game.Tap<GuideDialogController>("OnOK");
        // With the dialog gone, a tap beside the panel leads into the level, where playing the
        // pair (4, 4) and (4, 5) dismisses the next guide.
        _game.TapAway<LevelStartController>();
        _game.WaitFor<GuideDialog2Controller>();
        _game.TapPair(4, 4, 4, 5);
        AssertNoGuideShows();

        Assert.True(new Bot(_game).Play());
        // Later play may report further steps, so just the first three are compared.
        Assert.Equal(["guide_begin", "guide_end", "level1_start"], UserSteps.Take(3));
        _game.Restart();
        AssertNoGuideShows();
        Assert.All(
            ["guide_GuideMain", "guide_GuideTarget", "guide_GuideGrass"],
            key => Assert.Equal(1, _game.Machine.Prefs.GetInt(key)));
    }

    [Fact]
    public void TheLessonThatGivesWayFadesWithItsOwnWords()
    {
        _game.FollowLessons(1);
        _game.Advance(2);
        var title = _game.Board.Node.Find("lessonCard")!.Find("guideTitleLabel")!;
        var before = Glimpse.Of(_game, title);

        // The next pair changes the live label to the second title at once, while the picture
        // taken before must still be on screen. What fades out therefore has to keep the old words
        // itself instead of following the label.
        _game.FollowLessons(1);
        Assert.Equal(LocaleManager.L(EnumTextKey.guide_2_title), title.Get<Label>()!.Text);
        Assert.True(before.IsShownIn(_game));
    }

    [Fact]
    public void TheTipAfterTheGiftFadesAwayWhenItsOKIsPressed()
    {
        _game.FollowLessons();
        _game.TapAway<TutorialWinRewardController>();
        _game.WaitFor<GuideDialog2Controller>();
        _game.Advance(1);
        // Taken after a second, when the dialog is fully shown. The same picture must still be
        // there right after the press and be gone 0.4 seconds later.
        var shown = Glimpse.Of(_game, _game.FindControl<GuideDialog2Controller>("OnOK")!);

        _game.Tap<GuideDialog2Controller>("OnOK");
        Assert.True(shown.IsShownIn(_game));
        _game.Advance(0.4f);
        Assert.False(shown.IsShownIn(_game));
    }

    [Fact]
    public void OnlyTheShownPairTakesTaps()
    {
        var board = _game.Board;
        for (var pair = 0; pair < LessonPlay.PairsBeforeCounter; pair++)
        {
            _game.WaitFor<GuideArrowController>();
            // Each cell outside the marked pair is poked and must not become the selected one, so
            // lastItem stays null. The list is fixed with ToList before the first poke.
            foreach (var cell in board.Cells.Except(LessonPlay.MarkedCells(board)).ToList())
            {
                _game.PokeCell(cell.Tile);
                Assert.Null(board.lastItem);
            }

            // One pair is one move: after the round with pair = 0 the board has counted 1.
            _game.FollowLessons(pairs: 1);
            Assert.Equal(pair + 1, board._totalMoves);
        }
    }

    /// <summary>After 0, 6, 8 and 9 pairs the next lesson is still waiting for its turn.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(8)]
    [InlineData(9)]
    public void SkippingAtAnyStepLeadsHomeAndLeavesNoLessonBehind(int pairs)
    {
        _game.FollowLessons(pairs);
        _game.Tap<MergeController>("onClickSkip");
        _game.Advance(3);
        AssertNoGuideShows();
        // The one popup left is the win reward, which is closed next.
        Assert.Equal(1, UIManager.Instance.getPopupCount());

        _game.TapAway<TutorialWinRewardController>();
        _game.Tap<GuideDialog2Controller>("OnOK");
        Assert.True(_game.WaitFor<HomeController>().inTheHomePage());
        Assert.Equal(1, ProfileManager.Instance.getCurLevel());
        // A skip is reported in addition to the end of the guide, not in its place, even when no
        // pair was played.
        Assert.Equal(["guide_begin", "guide_skip", "guide_end"], UserSteps);
    }

    [Fact]
    public void TheWinningPairCannotBeSkippedAsWell()
    {
        _game.FollowLessons();
        // Taps the place where the button is, whatever receives the tap there. The win must still
        // give one reward panel and one level_complete event.
        _game.TapAt(_game.CenterOf(_game.Board.skipBtn.Node));
        _game.Advance(3);

        Assert.Single(_game.AllShown<TutorialWinRewardController>());
        Assert.Single(_game.Machine.Services.EventsNamed("level_complete"));
    }

    [Fact]
    public void AGuideThatWasQuitComesAgainAndOneThatWasFinishedDoesNot()
    {
        // From here each guide is interrupted before its end and must come back after the restart.
        // Here the lessons stop at the counter step, so the next FollowLessons has to play them
        // from the beginning.
        _game.FollowLessons(LessonPlay.PairsBeforeCounter);
        _game.WaitFor<GuideStepPopController>();
        _game.Restart();

        _game.FollowLessons();
        _game.WaitFor<TutorialWinRewardController>();
        // Even without an orderly quit the lessons must already be stored as finished, since the
        // home tip comes next and not the first board.
        _game.Restart(orderly: false);

        _game.WaitFor<GuideDialog2Controller>();
        _game.Restart();

        _game.Tap<GuideDialog2Controller>("OnOK");
        _game.Tap<HomeController>("onClickPlay");
        _game.WaitFor<GuideDialogController>();
        _game.Restart();

        // The home tip was confirmed and stays away; the level start dialog was not, so it shows
        // again when the level is opened.
        AssertNoGuideShows();
        _game.OpenLevel();
        _game.Tap<GuideDialogController>("OnOK");
        _game.PassOpening();
        // Selects one half of the pair only, which leaves this guide unfinished. After the restart
        // it is shown again, and the full pair ends it.
        _game.TapCell(4, 4);
        _game.Restart();

        _game.StartLevel();
        Assert.NotNull(_game.Shown<GuideDialog2Controller>());
        _game.TapPair(4, 4, 4, 5);
        AssertNoGuideShows();
    }

    /// <summary>
    /// A guide counts as gone when neither a mask, an arrow nor a dialog is shown.
    /// </summary>
    private void AssertNoGuideShows()
    {
        Assert.Null(_game.Shown<GuideMaskBase>());
        Assert.Null(_game.Shown<GuideArrowController>());
        Assert.Null(_game.Shown<GuideDialogBase>());
    }
}
