using TallyBloom.LiveOps.PostCard.Paging;

namespace TallyBloom.LiveOps.PostCard;

// The pager, what the screen says of the page it shows, and the reward for finishing one.
public sealed partial class PostCardMainController
{
    private const float FirstJumpDelay = 0.02f;

    [Bind] private PageSlider scrollView = null!;
    [Bind] private RowLayout horizontalLayoutGroup = null!;
    [Bind] private Node imageNode = null!;
    [Bind] private Label imageLabel = null!;
    [Bind] private Image? imageBar = null;
    [Bind] private Node pointRoot = null!;
    [Bind] private Template pointTemplate = null!;

    private Image[] pointList = [];
    private PostCardItem?[] _postCardItems = [];
    private bool finishAllCards;

    /// <summary>A scroll to the next page is under way.</summary>
    private bool animFlag;

    /// <summary>The page that is shown, or being turned to.</summary>
    public int curPage { get; private set; }

    private PostCardItem? CurrentCard => _postCardItems.ElementAtOrDefault(curPage);

    private Node coinNode => coinCounter.CoinIcon;

    public void refreshPage(int page)
    {
        curPage = page;
        foreach (var (index, point) in pointList.Index())
            point.Sprite = _activity.getSpriteByName(index == page ? "activity_point1" : "activity_point2");

        imageNode.Active = _activity.isPageUnlock(page);
        if (!imageNode.Active)
        {
            buttonLabel.Text = LocaleManager.L(EnumTextKey.postcard_active);
            return;
        }

        var (finished, total) = (_activity.getFinishLevelByPage(page), _activity.getTotalLevelByPage(page));
        imageLabel.Text = GameUtil.CountText(finished, total);
        imageBar?.FillAmount = (float)finished / total;
        buttonLabel.Text = LocaleManager.L(finished < total ? EnumTextKey.common_play : EnumTextKey.postcard_next);
    }

    public void scrollToUnlockPage() => scrollView.FindScroller().ScrollToPage(_activity.LastUnlockedPage);

    /// <summary>From the last page, goes round to the first.</summary>
    public void scrollToNextPage()
    {
        if (animFlag) return;
        animFlag = true;
        scrollView.FindScroller().ScrollToPage((curPage + 1) % _activity.PageCount);
    }

    public void changeOver() => animFlag = false;

    /// <summary>Celebrates a page that has just been finished, and unlocks the next.</summary>
    public void showPageUnlock(int page)
    {
        if (page >= _activity.PageCount) return;

        PostCardUnlockController.createAndPopup(this, _activity, page, () => PayFor(page));
        if (page + 1 < _activity.PageCount) _postCardItems[page + 1]?.refreshLock();
        else finishAllCards = true;
    }

    private void BuildPages()
    {
        var pages = Enumerable.Range(0, _activity.PageCount).ToArray();
        pointList = [.. pages.Select(_ => pointTemplate.Instantiate(pointRoot).GetOrAdd<Image>())];
        _postCardItems = [.. pages.Select(page => PostCardItem.createPostCardItem(this, _activity, page))];
        foreach (var card in _postCardItems.OfType<PostCardItem>()) scrollView.AddPage(card.Node);
        UIManager.AddButtonClickSound(scrollView.Node);

        var first = _activity.LastUnlockedPage;
        if (first != 0) this.After(FirstJumpDelay, () => scrollView.FindScroller().setPage(first));
        refreshPage(first);
    }

    private void PayFor(int page) => _activity.Winnings.FlyPageCoins(page, coinNode, () =>
    {
        // The player may have left while the coins were in the air.
        if (!IsDestroyed) scrollToUnlockPage();
    });
}
