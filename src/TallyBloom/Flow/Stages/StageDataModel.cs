namespace TallyBloom.Flow.Stages;

/// <summary>One row of the stage map. The row above the last stage has no config: it is coming soon.</summary>
public sealed record StageDataModel(int id, TableStageItem? stageItemConfig)
{
    public bool isComing => stageItemConfig is null;
}
