using TallyBloom.Engine.Templates;

namespace TallyBloom.Engine.Widgets;

/// <summary>
/// A vertical list that has rows only for what is in view, and refills them as it scrolls. Its content hangs by its top.
/// </summary>
public abstract class RecyclingList<TModel, THolder> : ScrollView where THolder : RowHolder
{
    private readonly List<THolder> _visible = [];
    private readonly List<THolder> _spare = [];
    private float[] _heights = [];

    /// <summary>Assumed for a row until it has been shown and measured.</summary>
    [Bind] public float RowHeight { get; set; } = 100;

    [Bind] public float Spacing { get; set; }

    /// <summary>Room above the first row and below the last.</summary>
    [Bind] public float Padding { get; set; }

    public IReadOnlyList<TModel> Data { get; private set; } = [];

    public IReadOnlyList<THolder> VisibleRows => _visible;

    /// <summary>Replaces every model at once, keeping the scroll position where it can.</summary>
    public void SetItems(IReadOnlyList<TModel> models)
    {
        while (_visible.Count > 0) Recycle(_visible[^1]);
        Data = models;
        _heights = [.. Enumerable.Repeat(RowHeight, models.Count)];
        Arrange();
        ScrollTo(Offset);
    }

    /// <summary>Puts the row's top edge at the top of the view, or as near as the ends allow.</summary>
    public void ScrollToRow(int index)
    {
        ScrollTo(_heights.Take(index).Sum() + index * Spacing);
        Arrange();
    }

    public void RefreshVisibleRows() => _visible.ForEach(UpdateViewsHolder);

    protected abstract THolder CreateViewsHolder(int itemIndex);

    /// <summary>Fills the row from the model at its <see cref="RowHolder.ItemIndex"/>.</summary>
    protected abstract void UpdateViewsHolder(THolder holder);

    /// <summary>Asked after each fill: the row's real height.</summary>
    protected virtual float UpdateItemSizeOnTwinPass(THolder holder) => holder.Root.Size.Y;

    protected virtual bool IsRecyclable(THolder holder, int itemIndex) => true;

    protected internal override void OnLayout() => Arrange();

    private void Arrange()
    {
        var (viewTop, viewBottom) = (Offset - Spacing, Offset + Node.Size.Y + Spacing);
        var top = Padding;
        for (var index = 0; index < _heights.Length; index++)
        {
            var holder = HolderOf(index);
            if (top < viewBottom && top + _heights[index] > viewTop)
            {
                var root = (holder ?? Show(index)).Root;
                root.Position = root.Position with { Y = -top - root.Rect.Max.Y };
            }
            else if (holder is not null)
            {
                Recycle(holder);
            }

            top += _heights[index] + Spacing;
        }

        Content.Size = Content.Size with { Y = top - Spacing + Padding };
    }

    private THolder? HolderOf(int index)
    {
        foreach (var holder in _visible)
            if (holder.ItemIndex == index) return holder;
        return null;
    }

    private THolder Show(int index)
    {
        var holder = _spare.Find(spare => IsRecyclable(spare, index)) ?? CreateViewsHolder(index);
        _spare.Remove(holder);
        _visible.Add(holder);
        holder.ItemIndex = index;
        holder.Root.Active = true;
        UpdateViewsHolder(holder);
        _heights[index] = UpdateItemSizeOnTwinPass(holder);
        return holder;
    }

    private void Recycle(THolder holder)
    {
        holder.Root.Active = false;
        _visible.Remove(holder);
        _spare.Add(holder);
    }
}
