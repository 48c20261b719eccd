using System.Globalization;
using System.Text.Json;

namespace TallyBloom.Framework.Json;

/// <summary>Reads one JSON value as a plain type. A number in quotes counts as a number; a fraction is cut off.</summary>
public static class JsonValues
{
    public static int AsInt(this JsonNode? node, int fallback = 0)
    {
        if (node is JsonValue value && value.TryGetValue(out int exact)) return exact;
        return Number(node) is >= int.MinValue and <= int.MaxValue and var number ? (int)number : fallback;
    }

    public static long AsLong(this JsonNode? node, long fallback = 0)
    {
        if (long.TryParse(node.AsText(), CultureInfo.InvariantCulture, out var exact)) return exact;
        return Number(node) is >= long.MinValue and <= long.MaxValue and var number ? (long)number : fallback;
    }

    public static float AsFloat(this JsonNode? node, float fallback = 0) =>
        Number(node) is >= float.MinValue and <= float.MaxValue and var number ? (float)number : fallback;

    /// <summary>A number counts too: anything but 0 is true.</summary>
    public static bool AsBool(this JsonNode? node, bool fallback = false)
    {
        if (bool.TryParse(node.AsText(), out var flag)) return flag;
        return Number(node) is { } number ? number != 0 : fallback;
    }

    /// <summary>A string's content, or a number or flag as it is written; null for anything else.</summary>
    public static string? AsText(this JsonNode? node)
    {
        if (node is not JsonValue value) return null;
        try
        {
            return value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : value.ToJsonString();
        }
        catch (InvalidOperationException)
        {
            // The string escapes half of a surrogate pair.
            return null;
        }
    }

    public static int[] AsInts(this JsonNode? node) => node.Map(element => element.AsInt());

    public static float[] AsFloats(this JsonNode? node) => node.Map(element => element.AsFloat());

    private static double? Number(JsonNode? node) =>
        double.TryParse(node.AsText(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : null;
}
