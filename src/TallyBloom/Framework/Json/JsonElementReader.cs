/*
 * Picks the reader for T when the static field is initialised, and keeps it for every later
 * element. The plain types are tried first, then a type's own FromJson, and Unknown is the last
 * resort.
 */
namespace TallyBloom.Framework.Json;

/// <summary>How <c>ToArray</c> reads one element of type <typeparamref name="T"/>; chosen once for each type.</summary>
internal static class JsonElementReader<T>
{
    public static readonly Func<JsonNode?, T> Read = Plain() as Func<JsonNode?, T> ?? Parsable() ?? Unknown;

    /// <summary>
    /// Typed as Delegate because each branch yields a different Func; the cast in Read succeeds
    /// because the branch taken matches T.
    /// </summary>
    private static Delegate? Plain() =>
        typeof(T) == typeof(int) ? (JsonNode? node) => node.AsInt()
        : typeof(T) == typeof(long) ? (JsonNode? node) => node.AsLong()
        : typeof(T) == typeof(float) ? (JsonNode? node) => node.AsFloat()
        : typeof(T) == typeof(string) ? JsonValues.AsText
        : typeof(T) == typeof(int[]) ? JsonValues.AsInts
        : typeof(T) == typeof(float[]) ? (Delegate)JsonValues.AsFloats
        : null;

    private static Func<JsonNode?, T>? Parsable()
    {
        var contract = Array.Find(
            typeof(T).GetInterfaces(), type => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IJsonParsable<>));
        if (contract is null) return null;

        // Finds T's own FromJson, such as Item.FromJson for Item. Single relies on IJsonParsable
        // declaring just one member.
        var parser = typeof(T).GetInterfaceMap(contract).TargetMethods.Single();
        return parser.CreateDelegate<Func<JsonNode?, T>>();
    }

    private static T Unknown(JsonNode? node)
    {
        // Runs for each element, so an array of three logs three times and yields three defaults.
        Log.Info("ToArray : unknow type : " + typeof(T).Name);
        return default!;
    }
}
