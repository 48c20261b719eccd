/*
 * Lays out one page and keeps track of its selected cell. init builds the grid first, because
 * refreshLevel then walks _gridItems to hide the won cells and select the next. After a win,
 * refreshLevel also plays a reveal on the newly won cell, and a page with none left celebrates and
 * hands over to the main controller's showPageUnlock. Through its PageView the page tells that
 * controller when the slider turns to it and when it comes to rest.
 */
using TallyBloom.Flow.Level;
using TallyBloom.LiveOps.Events;
using TallyBloom.LiveOps.PostCard.Paging;

namespace TallyBloom.LiveOps.PostCard;

/// <summary>One page of an event: a picture under a square grid of levels, each of which uncovers its part when won.</summary>
public sealed class PostCardItem : Component
{
    private const int viewSize = 825;
    private const float CelebrationDelay = 0.3f;
    private const float AdmireSeconds = 2;

    private readonly List<PostCardGridItem> _gridItems = [];

    [Bind] private Image postCardImage = null!;
    [Bind] private Node lockNode = null!;
    [Bind] private GridLayout gridLayout = null!;

    private PostCardMainController _controller = null!;
    private ActivityBase _activity = null!;
    private int _page;
    private PostCardGridItem? _selectGrid;

    /// <summary>Cells along one side.</summary>
    private int _gridCount;

    /// <summary>
    /// First used in init, which adds the view before createPostCardItem returns the page, so a
    /// PageContainer that takes the page finds it.
    /// </summary>
    private PageView _pageView => Node.GetOrAdd<PageView>();

    /// <summary>A page without a parent; null when the event's bundle lacks its template.</summary>
    public static PostCardItem? createPostCardItem(PostCardMainController main, ActivityBase activity, int page)
    {
        var card = EventScreens.Create<PostCardItem>(activity.LoadTemplate("PostCardItem"), parent: null);
        card?.init(main, activity, page);
        return card;
    }

    public void init(PostCardMainController main, ActivityBase activity, int page)
    {
        (_controller, _activity, _page) = (main, activity, page);
        postCardImage.Sprite = getSpriteByName($"postcard_{page + 1}");
        BuildGrid();
        refreshLock();
        refreshLevel(completeLevel: false);

        _pageView.OnChangingToActiveState += () => main.refreshPage(page);
        _pageView.OnActiveStateChanged += active =>
        {
            if (active) main.changeOver();
        };
    }

    public Sprite? getSpriteByName(string name) => _activity.getSpriteByName(name);

    public PostCardGridItem? getSelectGrid() => _selectGrid;

    public void setSelectGrid(PostCardGridItem cell)
    {
        // The old cell is released first, so choosing the selected cell again just restarts its
        // pulse.
        _selectGrid?.setSelect(false);
        _selectGrid = cell;
        cell.setSelect(true);
    }

    public void refreshLock() => lockNode.Active = !_activity.isPageUnlock(_page);

    /// <summary>Uncovers the cells that are won and selects the first that is not.</summary>
    /// <param name="completeLevel">A cell has just been won, so a page with none left celebrates.</param>
    public void refreshLevel(bool completeLevel)
    {
        foreach (var index in _activity.getFinishLevelMapByPage(_page))
        {
            // A recorded index may lie outside the grid, or the grid may be empty for want of a
            // template; such an index is skipped.
            if (_gridItems.ElementAtOrDefault(index) is not { } cell) continue;
            // Has to come before setFinish: an unset flag is what tells a new win from those
            // already uncovered.
            if (completeLevel && !cell.isFinish()) Celebration.ShowReveal(_controller.Node, cell.Node.WorldPosition);
            cell.setFinish();
        }

        // Cells are searched in grid order: with 0 and 2 won out of four, cell 1 is selected.
        if (_gridItems.Find(cell => !cell.isFinish()) is { } next) setSelectGrid(next);
        else if (completeLevel) showCompleteAnim();
    }

    public void showCompleteAnim()
    {
        // Input stays blocked for the whole sequence, about three seconds (0.3 + 0.17 + 0.3 + 0.2
        // + 2), and is released only after showPageUnlock has been called.
        UIManager.Instance.ForbidInteract(true);
        _controller.buttonLabel.Text = LocaleManager.L(EnumTextKey.postcard_next);
        this.Animate().Wait(CelebrationDelay).Then(Cheer)
            .ScaleTo(0.3f, 0.17f).ScaleTo(1.08f, 0.3f).ScaleTo(1, 0.2f)
            .Wait(AdmireSeconds)
            .Then(() => _controller.showPageUnlock(_page))
            .Then(() => UIManager.Instance.ForbidInteract(false));
    }

    private void Cheer()
    {
        EffectManager.Instance.showParticleEffect("lihua", _controller.Node, _controller.Node.WorldPosition);
        AudioManager.Instance.playSound(AudioNames.PostCardComplete);
    }

    private void BuildGrid()
    {
        var rows = _activity.GridOf(_page);
        _gridCount = rows.Length;
        // The cast keeps the fraction: four cells a side are 206.25 wide each.
        var gridSize = (float)viewSize / _gridCount;
        (gridLayout.Columns, gridLayout.CellSize) = (_gridCount, new Vector2(gridSize));

        var template = _activity.LoadTemplate("GridItem");
        // Cells are numbered row by row: in a grid of three, row 1 and column 2, counted from 0,
        // give 1 * 3 + 2 = 5. The finished-level map and the progress key use this number too.
        foreach (var (index, difficulty) in rows.SelectMany(row => row).Index())
        {
            // All cells share one template, so the first failure ends the build.
            if (PostCardGridItem.createGridItem(template, gridLayout.Node) is not { } cell) return;
            cell.init(this, difficulty, gridSize, index, _activity, _page);
            _gridItems.Add(cell);
        }
    }
}
