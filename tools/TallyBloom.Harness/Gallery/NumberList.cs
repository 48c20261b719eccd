/*
 * Fills a recycling list with the numbers 1 to 200. CreateViewsHolder builds a row from the bound
 * template, and UpdateViewsHolder writes the number of the item that the row currently stands for.
 */
using TallyBloom.Engine.Templates;
using TallyBloom.Engine.Widgets;

namespace TallyBloom.Harness.Gallery;

/// <summary>A long recycling list whose rows say their number.</summary>
internal sealed class NumberList : RecyclingList<int, NumberList.Row>
{
    private const int Length = 200;

    [Bind] private Template rowTemplate = null!;

    protected override void OnStart() => SetItems([.. Enumerable.Range(1, Length)]);

    protected override Row CreateViewsHolder(int itemIndex)
    {
        var row = new Row();
        row.Init(rowTemplate, Content);
        return row;
    }

    /// <summary>
    /// A reused row still shows its former item, so the caption is set on each update. Item index 0
    /// reads "Row 1".
    /// </summary>
    protected override void UpdateViewsHolder(Row holder) => holder.Caption.Text = $"Row {Data[holder.ItemIndex]}";

    internal sealed class Row : RowHolder
    {
        public Label Caption { get; private set; } = null!;

        protected override void CollectViews() => Caption = Root.GetInChildren<Label>()!;
    }
}
