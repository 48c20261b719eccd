namespace TallyBloom.LiveOps.PostCard.Paging;

/// <summary>A slider's optional row of dots, one for each page.</summary>
public sealed class PageDotsIndicator : Component
{
    private readonly List<PageDot> _dots = [];

    [Bind] private Template _prefab = null!;

    /// <summary>With the number of the dot's page.</summary>
    public event Action<int>? OnDotPressed;

    public void Add()
    {
        var dot = _prefab.Instantiate<PageDot>(Node);
        dot.Index = _dots.Count;
        dot.ChangeActiveState(_dots.Count == 0);
        dot.OnPressed += index => OnDotPressed?.Invoke(index);
        _dots.Add(dot);
    }

    public void Clear()
    {
        foreach (var dot in _dots) dot.Node.DestroyNow();
        _dots.Clear();
    }

    public void ChangeActiveDot(int from, int to)
    {
        _dots.ElementAtOrDefault(from)?.ChangeActiveState(false);
        _dots.ElementAtOrDefault(to)?.ChangeActiveState(true);
    }
}
