/*
 * Loads one language's texts in file order, writes them as rows and ties faults to lines of the
 * source.
 */
using System.Text.Json.Nodes;

namespace TallyBloom.Packer.Tables;

/// <summary>One language's texts. Translators write an object of keys and texts; the game reads rows.</summary>
internal sealed record TextTable(string File, OrderedDictionary<string, string> Texts)
{
    public string Name => Path.GetFileNameWithoutExtension(File);

    /// <summary>
    /// A null, number or nested value fails the string test and rejects the whole table.
    /// </summary>
    public static TextTable Load(string file) =>
        SourceJson.Load(file) is JsonObject table
            && table.All(member => member.Value is JsonValue value && value.TryGetValue(out string? _))
            ? new TextTable(file, new(table.Select(member => KeyValuePair.Create(member.Key, (string)member.Value!))))
            : throw new AssetException(file, 1, "A text table is an object of keys and texts.");

    /// <summary>
    /// Ids count from 1 in file order, so inserting a key shifts the ids after it.
    /// </summary>
    public string ToRows() => new JsonArray([
        .. Texts.Select((text, index) => new JsonObject { ["id"] = index + 1, ["key"] = text.Key, ["value"] = text.Value }),
    ]).ToCompactText();

    public AssetException Fault(string key, string message)
    {
        var line = Array.FindIndex(
            System.IO.File.ReadAllLines(File), text => text.Contains($"\"{key}\"", StringComparison.Ordinal));
        return new AssetException(File, Math.Max(line, 0) + 1, message);
    }
}
