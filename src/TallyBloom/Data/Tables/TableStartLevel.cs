/*
 * Loads the hand-made boards of the named config into a lookup by row id, where a repeated id
 * keeps its last row.
 */
namespace TallyBloom.Data.Tables;

/// <summary>The hand-made boards, by level.</summary>
public sealed record TableStartLevel(IReadOnlyDictionary<int, TableStartLevelItem> levelItemDic)
{
    public static TableStartLevel LoadConfig(string configName) =>
        new(TableRows.Keyed(ResManager.Instance.LoadJsonConfig(configName), TableStartLevelItem.parse, row => row.id));
}
