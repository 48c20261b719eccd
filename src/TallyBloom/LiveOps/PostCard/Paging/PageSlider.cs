/*
 * Builds the row of pages inside the scroller's content and relays the scroller's two events to
 * them. The start of a turn warns both pages; its end switches their active states, moves the dot
 * and raises OnPageChanged. Pages and dots are added and cleared together, so one index means the
 * same page in both lists.
 */
namespace TallyBloom.LiveOps.PostCard.Paging;

/// <summary>Holds the pages of a <see cref="PageScroller"/>, and tells each when it comes and goes.</summary>
public sealed class PageSlider : Component
{
    private readonly List<PageContainer> _pages = [];

    [Bind] private PageDotsIndicator? _dotsIndicator = null;

    private PageScroller? _scroller;

    public event Action<PageContainer>? OnPageChanged;

    public PageScroller FindScroller() => _scroller ??= Node.GetInChildren<PageScroller>()!;

    /// <summary>Appends a page. The first one is active from the start.</summary>
    public void AddPage(Node content)
    {
        var scroller = FindScroller();
        var page = new Node($"Page_{_pages.Count}", scroller.Content) { Size = scroller.Rect.Size }.Add<PageContainer>();
        page.AssignContent(content);
        _pages.Add(page);
        scroller.Content.Get<RowLayout>()?.Arrange();

        // The scroller begins at page 0 and announces no change to it, so the first page gets both
        // notices here.
        if (_pages.Count == 1)
        {
            page.ChangingToActiveState();
            page.ChangeActiveState(true);
        }

        if (_dotsIndicator is null) return;
        _dotsIndicator.Add();
        _dotsIndicator.Node.Active = _pages.Count > 1;
    }

    public void Clear()
    {
        foreach (var page in _pages) page.Node.DestroyNow();
        _pages.Clear();
        _dotsIndicator?.Clear();
    }

    protected override void OnCreate()
    {
        FindScroller().OnPageChangeStarted += OnChangeStarted;
        FindScroller().OnPageChangeEnded += OnChangeEnded;
    }

    private void OnChangeStarted(int from, int to)
    {
        _pages.ElementAtOrDefault(from)?.ChangingToInactiveState();
        _pages.ElementAtOrDefault(to)?.ChangingToActiveState();
    }

    private void OnChangeEnded(int from, int to)
    {
        // Off comes before on: after a snap back both numbers are the same, say 2 and 2, and the
        // page must end up active.
        _pages.ElementAtOrDefault(from)?.ChangeActiveState(false);
        if (_pages.ElementAtOrDefault(to) is not { } page) return;

        page.ChangeActiveState(true);
        _dotsIndicator?.ChangeActiveDot(from, to);
        OnPageChanged?.Invoke(page);
    }
}
