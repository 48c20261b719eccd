namespace TallyBloom.LiveOps.PostCard.Paging;

/// <summary>Makes a horizontal scroll view come to rest on whole pages.</summary>
public class PageScroller : Component, IDragHandler
{
    /// <summary>The part of a page that a drag must pass to turn it.</summary>
    [Bind] private float _minDeltaDrag = 0.1f;
    [Bind] private float _snapDuration = 0.3f;

    private ScrollView? _scrollRect;
    private int _currentPage;
    private int _targetPage;
    private float _startNormalizedPosition;
    private float _targetNormalizedPosition;
    private float _moveSpeed;

    /// <summary>With the page left and the page gone to.</summary>
    public event Action<int, int>? OnPageChangeStarted;

    /// <summary>With the page left and the page reached, which is the same one after a snap back.</summary>
    public event Action<int, int>? OnPageChangeEnded;

    public Rect Rect => View.Node.Rect;

    public Node Content => View.Content;

    private ScrollView View => _scrollRect ??= Node.GetInChildren<ScrollView>()!;

    private float Position
    {
        get => View.NormalizedOffset;
        set => View.NormalizedOffset = value;
    }

    /// <summary>The number of page steps: one less than the number of pages.</summary>
    public int GetPageCount() => (int)MathF.Round(Content.Size.X / Rect.Width) - 1;

    public void ScrollToPage(int page)
    {
        Aim(page);
        _moveSpeed = (_targetNormalizedPosition - Position) / _snapDuration;
        if (page == _currentPage) return;

        OnPageChangeStarted?.Invoke(_currentPage, page);
        if (_moveSpeed == 0) Arrive();
    }

    /// <summary>Jumps to the page.</summary>
    public void setPage(int page)
    {
        Aim(page);
        if (page == _currentPage) return;

        OnPageChangeStarted?.Invoke(_currentPage, page);
        Position = _targetNormalizedPosition;
        Arrive();
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        _startNormalizedPosition = Position;
        if (_currentPage != _targetPage) Arrive();
        _moveSpeed = 0;
    }

    void IDragHandler.OnDrag(PointerEvent pointer) { }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        var steps = Math.Max(0, GetPageCount());
        var pagesPast = Position * steps - _currentPage;
        var turn = Position > _startNormalizedPosition && pagesPast > _minDeltaDrag ? 1
            : Position < _startNormalizedPosition && pagesPast < -_minDeltaDrag ? -1
            : 0;
        ScrollToPage(Math.Clamp(_currentPage + turn, 0, steps));
    }

    protected override void OnUpdate(float seconds)
    {
        if (_moveSpeed == 0) return;

        var next = Position + _moveSpeed * seconds;
        var arrives = _moveSpeed > 0 ? next >= _targetNormalizedPosition : next <= _targetNormalizedPosition;
        Position = arrives ? _targetNormalizedPosition : next;
        if (arrives) Arrive();
    }

    private void Aim(int page)
    {
        // A change that was announced counts as made, or turning back in the middle of it would be announced to nobody.
        if (_currentPage != _targetPage) Arrive();
        _targetPage = page;
        _targetNormalizedPosition = GetPageCount() is > 0 and var steps ? (float)page / steps : 0;
    }

    private void Arrive()
    {
        _moveSpeed = 0;
        OnPageChangeEnded?.Invoke(_currentPage, _targetPage);
        _currentPage = _targetPage;
    }
}
