/*
 * Gathers small helpers that let callers skip null checks on strings, collections and JSON values.
 * The emptiness tests treat null and empty alike, and their attributes tell the compiler the value
 * is not null afterwards. ToList builds on ToArray, so both read the same element types.
 */
using System.Diagnostics.CodeAnalysis;

namespace TallyBloom.Framework.Utilities;

/// <summary>Null-safe tests and searches on collections, and typed copies of JSON arrays.</summary>
public static class CollectionExtensions
{
    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? text) => string.IsNullOrEmpty(text);

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IReadOnlyCollection<T>? items) => items is not { Count: > 0 };

    public static bool isNullOrEmpty([NotNullWhen(false)] this JsonArray? array) => array is not { Count: > 0 };

    public static bool isNullOrEmpty([NotNullWhen(false)] this JsonObject? members) => members is not { Count: > 0 };

    /// <summary>
    /// False for null and for a node that is not an object, such as an array.
    /// </summary>
    public static bool existKey([NotNullWhen(true)] this JsonNode? node, string key) =>
        node is JsonObject members && members.ContainsKey(key);

    /// <summary>
    /// For a value type a miss gives the default, so a missing int looks like a found 0.
    /// </summary>
    public static T? ToFind<T>(this IEnumerable<T> items, Func<T, bool> predicate) => items.FirstOrDefault(predicate);

    public static List<T> ToFindAll<T>(this IEnumerable<T> items, Func<T, bool> predicate) => [.. items.Where(predicate)];

    /// <summary>Reads int, long, float, string, int[], float[] and any <see cref="IJsonParsable{TSelf}"/>.</summary>
    [return: NotNullIfNotNull(nameof(array))]
    public static T[]? ToArray<T>(this JsonArray? array) => array?.Map(JsonElementReader<T>.Read);

    [return: NotNullIfNotNull(nameof(array))]
    public static List<T>? ToList<T>(this JsonArray? array) => array is null ? null : [.. array.ToArray<T>()];

    public static bool isSameMonth(this DateTime date, DateTime other) => date.Year == other.Year && date.Month == other.Month;
}
