namespace TallyBloom.Flow.Stages;

/// <summary>A reusable row of the stage map.</summary>
public sealed class StageCellHolder : RowHolder
{
    public StageCellItemController cellController { get; private set; } = null!;

    protected override void CollectViews() => cellController = Root.Require<StageCellItemController>();
}
