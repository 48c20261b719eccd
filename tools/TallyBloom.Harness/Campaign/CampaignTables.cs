/*
 * Turns the curriculum into the JSON text of ten tables, keyed by file name without extension.
 * Four are shared by all test groups, and each of the three groups adds a levels table and a
 * start_level table. The planner chooses the levels, the row methods shape them, and Rows and
 * Block lay out the text.
 */
using System.Text.Json.Nodes;
using TallyBloom.Framework.Json;

namespace TallyBloom.Harness.Campaign;

/// <summary>Writes out the long tables, a row to a line so that their changes can be read.</summary>
internal static class CampaignTables
{
    /// <summary>Each test group's name, and what it adds to the rate of wins.</summary>
    private static readonly (string Suffix, double Ease)[] Groups = [("", -0.1), ("_test1", 0), ("_test2", 0.12)];

    /// <summary>The text of each table, by its name.</summary>
    public static Dictionary<string, string> Generate(Curriculum curriculum)
    {
        var planner = new Planner(curriculum);
        // Used just for the stages' level ranges. Ease changes recipes and heats but not the
        // number of levels, so the ranges hold for every group.
        var levels = planner.MainLevels();
        // Post-card levels arrive one difficulty after another; ordering by id brings each stage's
        // levels together.
        var tables = new Dictionary<string, string>
        {
            ["prefabConfig"] = Libraries(curriculum),
            ["stage_config"] = Rows(curriculum.Stages.Select((stage, index) => StageRow(index + 1, stage, levels))),
            ["daily_challenge_levels"] = Rows(planner.DailyLevels().Select(LiveRow)),
            ["postcard_levels"] = Rows(planner.PostCardLevels().OrderBy(level => level.Id).Select(LiveRow)),
        };
        foreach (var (suffix, ease) in Groups)
        {
            tables["levels" + suffix] = Rows(planner.MainLevels(ease).Select(level => level.ToRow()));
            tables["start_level" + suffix] = Rows(curriculum.FirstLevels.Select((level, index) => level.ToRow(index + 1)));
        }

        return tables;
    }

    private static JsonObject StageRow(int id, Stage stage, List<PlannedLevel> allLevels)
    {
        // Each letter of a stage's rhythm makes one level and ids run on across stages, so first
        // and last bound the range: after a stage of 10 levels, one of 12 gets [11, 22]. An empty
        // rhythm would make the indexing throw.
        var levels = allLevels.FindAll(level => level.Stage == id);
        return new JsonObject
        {
            ["stage"] = id,
            ["level"] = new JsonArray(levels[0].Id, levels[^1].Id),
            ["elements"] = stage.Targets.ToJsonArray(kind => (int)kind),
            ["rewards"] = stage.Reward.ToJsonArray(item => item.ToJson()),
        };
    }

    private static JsonObject LiveRow(PlannedLevel level)
    {
        var row = level.ToRow();
        row["stage"] = level.Stage;
        if (level.Difficulty > 0) row["difficulty"] = level.Difficulty;
        return row;
    }

    private static string Libraries(Curriculum curriculum) => Block("{", "}\n", curriculum.Libraries.Select(library =>
        Block($"\"{library.Id}\":[{{", "}]", library.Paint(curriculum.Pictures).Select(shelf =>
            Block($"\"{shelf.Height}\":[", "]", shelf.Templates.Select(template => template.ToJsonArray().ToJsonString()))))));

    private static string Rows(IEnumerable<JsonObject> rows) => Block("[", "]\n", rows.Select(row => row.ToJsonString()));

    /// <summary>
    /// Indents every line of the items by two spaces, including line breaks inside an item, so
    /// nested blocks step in by their depth. Rows are unindented JSON and hold no raw line breaks.
    /// </summary>
    private static string Block(string open, string close, IEnumerable<string> items) =>
        $"{open}\n  {string.Join(",\n", items).Replace("\n", "\n  ")}\n{close}";
}
