using System.Text.Json;

namespace TallyBloom.Framework.Json;

/// <summary>
/// The game's JSON reader. Tables, saves and downloads may all be damaged, so nothing here throws: a member that is
/// missing or of the wrong kind reads as its default, and so does any member of a null node.
/// </summary>
public static class LenientJson
{
    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,

        // Left allowed, a repeated key would throw later, when the object is first read.
        AllowDuplicateProperties = false,
    };

    /// <summary>The text's root node; null when the text is not JSON.</summary>
    public static JsonNode? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            return JsonNode.Parse(text.TrimStart('\uFEFF'), documentOptions: Options);
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    public static JsonNode? Member(this JsonNode? node, string key) => (node as JsonObject)?[key];

    public static JsonNode? At(this JsonNode? node, int index) =>
        node is JsonArray array && index >= 0 && index < array.Count ? array[index] : null;

    public static int Int(this JsonNode? node, string key, int fallback = 0) => node.Member(key).AsInt(fallback);

    public static long Long(this JsonNode? node, string key, long fallback = 0) => node.Member(key).AsLong(fallback);

    public static float Float(this JsonNode? node, string key, float fallback = 0) => node.Member(key).AsFloat(fallback);

    public static bool Bool(this JsonNode? node, string key, bool fallback = false) => node.Member(key).AsBool(fallback);

    public static string? Text(this JsonNode? node, string key) => node.Member(key).AsText();

    public static string Text(this JsonNode? node, string key, string fallback) => node.Text(key) ?? fallback;

    public static int[] Ints(this JsonNode? node, string key) => node.Member(key).AsInts();

    /// <summary>The array under the key, each element read by its own type.</summary>
    public static T[] Records<T>(this JsonNode? node, string key) where T : IJsonParsable<T> =>
        node.Member(key).Map(T.FromJson);

    /// <summary>The elements of an array or the values of an object, in file order.</summary>
    public static IEnumerable<JsonNode?> Children(this JsonNode? node) => node switch
    {
        JsonArray array => array,
        JsonObject members => members.Select(member => member.Value),
        _ => [],
    };

    public static IEnumerable<JsonNode?> Children(this JsonNode? node, string key) => node.Member(key).Children();

    /// <summary>The keys and values of an object, in file order.</summary>
    public static IEnumerable<KeyValuePair<string, JsonNode?>> Members(this JsonNode? node) => node as JsonObject ?? [];

    /// <summary>Reads every element of an array; anything else gives an empty array.</summary>
    public static T[] Map<T>(this JsonNode? node, Func<JsonNode?, T> read)
    {
        if (node is not JsonArray array) return [];
        var result = new T[array.Count];
        for (var i = 0; i < result.Length; i++) result[i] = read(array[i]);
        return result;
    }

    public static JsonArray ToJsonArray(this IEnumerable<int> values) => values.ToJsonArray(value => value);

    public static JsonArray ToJsonArray<T>(this IEnumerable<T> values, Func<T, JsonNode?> write) => [.. values.Select(write)];
}
