/*
 * Covers the post-card screen itself: which page and cell it opens on, how dragging and the button
 * turn pages, and which popups may lie over it. The constructor starts a game and waits for its
 * event. Tests then prepare progress directly on that event before EnterEvent opens the screen,
 * since the screen picks its page and cell when it opens. Advance lets delayed popups and page
 * animations run before the result is read. The pager is checked twice, by the logical curPage and
 * by the real scroll position.
 */
using TallyBloom.Data.Profile;
using TallyBloom.Engine.Widgets;
using TallyBloom.Flow.Level;
using TallyBloom.Flow.Rewards;
using TallyBloom.Framework.Events;
using TallyBloom.Framework.Screens;
using TallyBloom.Harness.Players;
using TallyBloom.LiveOps.Events;
using TallyBloom.LiveOps.PostCard;
using TallyBloom.LiveOps.PostCard.Paging;

namespace TallyBloom.Tests.LiveOps.PostCard;

public sealed class PostCardScreenTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.Start(EventPlay.NewMachine());
    private readonly ActivityBase _event;

    public PostCardScreenTests() => _event = _game.AwaitEvent();

    /// <summary>Where the pager stands, in pages.</summary>
    private float PagerPosition =>
        _game.Shown<PageSlider>()!.Node.Require<ScrollView>().NormalizedOffset * (_event.PageCount - 1);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The description comes by itself a little after the screen opens. If the player has already
    /// opened it, there must be one and not two; if a level was started, there must be none.
    /// </summary>
    [Theory]
    [InlineData("onClickInfo", 1)]
    [InlineData("onClickPlay", 0)]
    public void TheDescriptionDoesNotComeOverWhatAQuickPlayerHasOpened(string button, int descriptions)
    {
        _game.Tap<PostCardStartController>("onEnter");
        _game.Tap<PostCardMainController>(button);
        _game.Advance(1);

        Assert.Equal(descriptions, _game.AllShown<PostCardDesController>().Count);
    }

    [Fact]
    public void ALevelStartedRightAfterALostOneIsNotSweptAway()
    {
        _game.EnterEvent();
        // Puts the defeat popup over a running level directly, which saves playing it to a loss.
        FailedController.createAndPopup(_game.GameController, _game.StartCell());
        _game.Tap<FailedController>("onClose");
        _game.Tap<PostCardMainController>("onClickPlay");
        // Long enough for any delayed clean-up of the lost level to run; it must not hide the
        // board that was started in the meantime.
        _game.Advance(1);

        Assert.True(_game.Board.isVisible());
    }

    [Fact]
    public void TheAnnouncementAndTheDescriptionEachComeByThemselvesOnlyOnce()
    {
        _game.Tap<PostCardStartController>("onEnter");
        var description = _game.WaitFor<PostCardDesController>();
        // The description ignores taps at first: one after 3.1 seconds does nothing, and one 0.2
        // seconds later closes it.
        _game.Advance(3.1f);
        _game.TapAt(Vector2.Zero);
        Assert.False(description.IsClosing);
        _game.Advance(0.2f);
        _game.TapAt(Vector2.Zero);
        Assert.True(description.IsClosing);

        _game.Restart();
        _game.Advance(2);
        _game.Tap<ActivityHomeItem>("onClick");
        _game.Advance(2);
        // The event screen is the single popup left, so neither the announcement nor the
        // description came back after the restart.
        Assert.Equal(1, UIManager.Instance.getPopupCount());
        Assert.Contains("0/9", _game.TextsOf<PostCardMainController>());
    }

    [Fact]
    public void TheScreenOpensOnThePageInPlayWithItsFirstOpenCellSelected()
    {
        _event.WinCells(page: 0, count: 9);
        _event.WinCells(page: 1, count: 16);
        _event.WinCells(page: 2, count: 1);
        // Page 2 has 25 cells, so 99 lies outside it. Such an index in the record must not upset
        // the page or the selection.
        _event.finishLevel(2, 99);
        // Started but not won. Cell 7 shows its progress bar, yet the selection still goes to cell
        // 1, the first open one.
        ActivityManager.Instance.updatePostCardProgress(_event.CellKey(2, 7), 37);
        var main = _game.EnterEvent();

        var card = _game.AllShown<PostCardItem>()[2];
        var cells = card.Node.GetAllInChildren<PostCardGridItem>().ToArray();
        Assert.Equal((2, 2f), (main.curPage, MathF.Round(PagerPosition, 3)));
        Assert.Equal(_event.GridOf(2).SelectMany(row => row), cells.Select(cell => cell.getDifficult()));
        Assert.Equal(new Vector2(165), cells[24].Node.Size);
        // Cell 0 is won and can no longer be tapped.
        Assert.Equal((false, cells[1]), (_game.CanTap(cells[0].Node), card.getSelectGrid()));
        Assert.Equal([cells[7]], cells.Where(cell => cell.Node.Find("progressNode")!.Active));
        Assert.Equal(0.37f, cells[7].Node.Find("progressImage")!.Require<Image>().FillAmount);

        _game.Tap(cells[7].Node);
        Assert.Same(cells[7], card.getSelectGrid());
    }

    /// <summary>
    /// The turning point lies between 80 and 160. A drag of 1500 still moves one page, and pulling
    /// right on the first page leads nowhere.
    /// </summary>
    [Theory]
    [InlineData(-80, 0)]
    [InlineData(-160, 1)]
    [InlineData(-1500, 1)]
    [InlineData(300, 0)]
    public void ADragTurnsOnePageAtMostAndOnlyPastATenthOfIt(float distance, int page)
    {
        var main = _game.EnterEvent();
        _game.Drag(new Vector2(100, 0), new Vector2(100 + distance, 0));
        _game.Advance(0.5f);
        Assert.Equal((page, page), (main.curPage, MathF.Round(PagerPosition, 3)));
    }

    /// <summary>
    /// The short wait presses the button while the page is still sliding, the long one after it has
    /// come to rest.
    /// </summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.5f)]
    public void OnALockedPageTheButtonLeadsBackEvenBeforeThePageHasSettled(float wait)
    {
        var main = _game.EnterEvent();
        // Page 1 is locked because no cell of page 0 is won, but the player may still look at it.
        _game.Drag(new Vector2(300, 0), new Vector2(0, 0));
        _game.Advance(wait);
        Assert.Equal("Current Postcard", main.buttonLabel.Text);

        _game.Tap<PostCardMainController>("onClickPlay");
        _game.Advance(0.5f);
        Assert.Equal((0, 0f, "Play"), (main.curPage, MathF.Round(PagerPosition, 3), main.buttonLabel.Text));
    }

    [Fact]
    public void OnAFinishedPageTwoQuickTapsTurnOnce()
    {
        // With two pages won, page 2 is the one in play. Starting from page 0 there is room for
        // two turns, so a second tap that got through would be seen.
        _event.WinCells(page: 0, count: 9);
        _event.WinCells(page: 1, count: 16);
        var main = _game.EnterEvent();
        // The screen opened on page 2, so it is first set back to a finished page.
        main.Node.GetInChildren<PageScroller>()!.setPage(0);

        _game.Tap<PostCardMainController>("onClickPlay");
        _game.Tap<PostCardMainController>("onClickPlay");
        _game.Advance(1);
        Assert.Equal(1, main.curPage);
        _game.Tap<PostCardMainController>("onClickPlay");
        // Checked without advancing: the index changes with the tap, before the page has finished
        // sliding.
        Assert.Equal(2, main.curPage);
    }

    [Fact]
    public void WithoutEnergyTheRefillIsOfferedInPlaceOfTheLevel()
    {
        _game.EnterEvent();
        ProfileManager.Instance.costEnergy(ProfileManager.Instance.getEnergy(), "test", "");
        _game.Tap<PostCardMainController>("onClickPlay");
        _game.Advance(1);
        Assert.NotNull(_game.Shown<EnergySuppleController>());
        // The event screen stays beneath the refill, so declining it leaves the player where they
        // were.
        Assert.NotNull(_game.Shown<PostCardMainController>());
    }

    [Fact]
    public void APagesCoinsArePaidOnceEvenWhenThePlayerLeavesWhileTheyFly()
    {
        _game.EnterEvent();
        var coins = ProfileManager.Instance.getMoney();
        _event.WinCells(page: 0, count: 9);
        // WinCells changes the event without playing a level, so the open screen has to be told by
        // hand that a level was completed.
        EventManager.Instance.TriggerEvent(EventManager.Keys.PostCardLevelComplete);

        _game.WaitFor<PostCardUnlockController>();
        // The trophy is already stored while the card is showing, before any coin flies. Its key
        // counts pages from 1, so page 0 becomes oktoberfest_1.
        Assert.Equal(
            """[{"key":"oktoberfest_1","time":"20/05/2026"}]""", _game.Machine.Prefs.GetString("ActivityAchievement", ""));
        _game.TapAway<PostCardUnlockController>();
        // Closes the screen in the middle of the coin flight. The 200 must still arrive once, and
        // the touch lock must be released.
        _game.Tap<PostCardMainController>("onClose");
        _game.Advance(3);

        Assert.Equal(coins + 200, ProfileManager.Instance.getMoney());
        Assert.True(UIManager.Instance.canTouchPanel());
    }
}
