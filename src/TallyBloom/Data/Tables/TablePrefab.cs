using System.Globalization;

namespace TallyBloom.Data.Tables;

/// <summary>The libraries of row templates. A template is a few rows of nine block codes.</summary>
public sealed class TablePrefab
{
    public const string ConfigName = "prefabConfig";

    private const int DefaultLibrary = 1;
    private const int HighestWeight = 9999;

    /// <summary>Library, then height in rows, to the templates of that height.</summary>
    public Dictionary<int, Dictionary<int, int[][]>> prefabConfig { get; } = [];

    /// <summary>Library, then height, to its place in the file: the later a height is listed, the likelier it is.</summary>
    public Dictionary<int, Dictionary<int, int>> prefabCount { get; } = [];

    public static TablePrefab LoadConfig()
    {
        var table = new TablePrefab();
        foreach (var (library, content) in Numbered(ResManager.Instance.LoadJsonConfig(ConfigName)))
        {
            var templates = table.prefabConfig[library] = [];
            var ordinals = table.prefabCount[library] = [];
            foreach (var (lines, list) in Numbered(content.Children().FirstOrDefault()))
            {
                templates[lines] = list.Map(JsonValues.AsInts);
                ordinals[lines] = templates.Count;
            }
        }

        return table;
    }

    /// <summary>A random template of this height; null when the library has none.</summary>
    public int[]? getOnePrefab(int prefabLine, int prefabLib) =>
        Util.PickRandom(Library(prefabConfig, prefabLib)?.GetValueOrDefault(prefabLine) ?? []);

    /// <summary>How likely a choice of heights is. One that asks a library for a height it lacks weighs nothing.</summary>
    public int getPrefabWeight(IReadOnlyList<int> prefabList, IReadOnlyList<int> prefabLibList) => prefabList
        .Select((lines, slot) => Library(prefabCount, prefabLibList.ElementAtOrDefault(slot))?.GetValueOrDefault(lines) ?? 0)
        .Append(HighestWeight)
        .Min();

    private static T? Library<T>(Dictionary<int, T> libraries, int id) =>
        libraries.GetValueOrDefault(id) ?? libraries.GetValueOrDefault(DefaultLibrary);

    private static IEnumerable<(int Number, JsonNode? Value)> Numbered(JsonNode? node)
    {
        foreach (var (key, value) in node.Members())
        {
            if (int.TryParse(key, CultureInfo.InvariantCulture, out var number)) yield return (number, value);
        }
    }
}
