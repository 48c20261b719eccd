/*
 * Turns attribute text into typed values for the other template readers. Parse chooses by the
 * member's type, handling materials and arrays itself and leaving single values to ParseOne, which
 * uses the small converters here. Faults are raised as FormatException, which the template reader
 * turns into an error on the element.
 */
using System.Globalization;
using TallyBloom.Engine.Assets;
using TallyBloom.Engine.Rendering;
using TallyBloom.Engine.Rendering.Materials;

namespace TallyBloom.Engine.Templates;

/// <summary>Reads attribute values. Text that is not of the wanted kind raises a <see cref="FormatException"/>.</summary>
internal static class ValueParser
{
    /// <summary>
    /// A null separator splits on any white space, and blank text gives an empty array.
    /// </summary>
    public static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Gives a maker rather than a value, because each copy of a template needs a material of its own.</summary>
    public static Func<object?> Parse(Type type, string text, TemplateContext context)
    {
        // The first Create only checks the name, so that an unknown shader fails at reading time.
        // The maker then creates one for each call.
        if (type == typeof(Material))
            return Material.Create(text) is null
                ? throw new FormatException($"Unknown shader '{text}'.")
                : () => Material.Create(text);

        // Array items are separated by white space, so an item cannot contain any. A nullable type
        // is read as its underlying type.
        var value = type.IsArray
            ? ArrayOf(type, [.. Words(text).Select(word => ParseOne(type.GetElementType()!, word, context))])
            : ParseOne(Nullable.GetUnderlyingType(type) ?? type, text, context);
        // Everything but a material is parsed once, and the maker returns that same object each
        // time.
        return () => value;
    }

    public static Array ArrayOf(Type arrayType, List<object> items)
    {
        var array = Array.CreateInstanceFromArrayType(arrayType, items.Count);
        for (var i = 0; i < items.Count; i++) array.SetValue(items[i], i);
        return array;
    }

    /// <summary>
    /// The invariant culture makes "0.5" read alike on every device. The finite check refuses "NaN"
    /// and also "1e99", which parses as infinity.
    /// </summary>
    public static float ToFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw new FormatException($"'{text}' is not a number.");

    /// <summary>Two numbers, or one for both.</summary>
    public static Vector2 ToVector(string text) => Array.ConvertAll(Words(text), ToFloat) switch
    {
        [var both] => new Vector2(both),
        [var x, var y] => new Vector2(x, y),
        _ => throw new FormatException($"'{text}' is not one or two numbers."),
    };

    /// <summary>Left, top, right and bottom; or across and down; or one number for all.</summary>
    public static Insets ToInsets(string text) => Array.ConvertAll(Words(text), ToFloat) switch
    {
        [var all] => new Insets(all, all, all, all),
        [var across, var down] => new Insets(across, down, across, down),
        [var left, var top, var right, var bottom] => new Insets(left, top, right, bottom),
        _ => throw new FormatException($"'{text}' is not one, two or four numbers."),
    };

    /// <summary>
    /// TryParse also accepts numbers that no member has, so IsDefined is needed to refuse them.
    /// </summary>
    public static object ToEnum(Type type, string text) =>
        Enum.TryParse(type, text, ignoreCase: true, out var value) && Enum.IsDefined(type, value)
            ? value
            : throw new FormatException($"'{text}' is not one of {string.Join(", ", Enum.GetNames(type))}.");

    /// <summary>
    /// Supporting another member type means adding a case here, before the final throw.
    /// </summary>
    private static object ParseOne(Type type, string text, TemplateContext context)
    {
        if (type == typeof(string)) return text;
        if (type == typeof(float)) return ToFloat(text);
        // Whole numbers go through float and lose their fraction: "3.7" becomes 3.
        if (type == typeof(int)) return (int)ToFloat(text);
        if (type == typeof(bool)) return bool.Parse(text);
        if (type == typeof(Vector2)) return ToVector(text);
        if (type == typeof(Insets)) return ToInsets(text);
        if (type.IsEnum) return ToEnum(type, text);
        if (type == typeof(Color))
            return Color.TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour.");
        // The lookup also records the sprite for the template, through the reader's wrapper.
        if (type == typeof(Sprite)) return context.FindSprite(text) ?? throw new FormatException($"Unknown sprite '{text}'.");
        throw new FormatException($"A {type.Name} cannot be written in a template.");
    }
}
