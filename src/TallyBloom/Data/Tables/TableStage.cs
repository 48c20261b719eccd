namespace TallyBloom.Data.Tables;

/// <summary>The stages by id, in file order.</summary>
public sealed record TableStage(IReadOnlyDictionary<int, TableStageItem> stageItems)
{
    public static TableStage LoadConfig() =>
        new(TableRows.Keyed(ResManager.Instance.LoadJsonConfig("stage_config"), TableStageItem.parse, row => row.stageId));

    /// <summary>The stage that holds a level, and the level's place in it from 1; both 0 when no stage does.</summary>
    public void getStageId(int levelId, out int stageId, out int levelIndex)
    {
        var stage = stageItems.Values.ToFind(row => row.minLevel <= levelId && levelId <= row.maxLevel);
        (stageId, levelIndex) = stage is null ? (0, 0) : (stage.stageId, levelId - stage.minLevel + 1);
    }
}
