/*
 * Makes row holders from one template under the list's content, and redraws a holder's cell from
 * the item at the holder's current index.
 */
namespace TallyBloom.Flow.Stages;

/// <summary>The list of the stage map.</summary>
public sealed class StageScroll : RecyclingList<StageDataModel, StageCellHolder>
{
    [Bind] private Template rowTemplate = null!;

    public void init() => SetItems([]);

    protected override StageCellHolder CreateViewsHolder(int itemIndex)
    {
        var holder = new StageCellHolder();
        holder.Init(rowTemplate, Content);
        return holder;
    }

    protected override void UpdateViewsHolder(StageCellHolder holder) => holder.cellController.refreshUI(Data[holder.ItemIndex]);
}
