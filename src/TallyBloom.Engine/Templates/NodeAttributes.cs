/*
 * Translates the placement and behaviour attributes shared by all elements into actions on a node.
 * Read parses the text while the template is being read, and the actions it returns run later,
 * once for each copy. Knows lets the reader tell these attributes from those meant for components.
 */
using System.Xml.Linq;
using static TallyBloom.Engine.Templates.ValueParser;

namespace TallyBloom.Engine.Templates;

/// <summary>The attributes that every element takes, in the order in which they are applied.</summary>
internal static class NodeAttributes
{
    /// <summary>
    /// Enumeration follows insertion order, so moving an entry changes the order in which the
    /// setters run, whatever order the markup uses.
    /// </summary>
    private static readonly OrderedDictionary<string, Func<string, Action<Node>>> Readers = new()
    {
        ["anchor"] = Setter(ToAnchors, (node, value) => node.Anchors = value),
        ["pivot"] = Setter(ToVector, (node, value) => node.Pivot = value),
        ["size"] = Setter(ToVector, (node, value) => node.SizeDelta = value),
        ["margin"] = Setter(ToInsets, (node, value) => node.Margin = value),
        ["at"] = Setter(ToVector, (node, value) => node.Position = value),
        ["scale"] = Setter(ToVector, (node, value) => node.Scale = value),
        ["rotation"] = Setter(ToFloat, (node, value) => node.Rotation = value),
        ["alpha"] = Setter(ToFloat, (node, value) => node.Alpha = value),
        ["turns"] = Setter(bool.Parse, (node, value) => node.FadesInTurn = value),
        ["active"] = Setter(bool.Parse, (node, value) => node.Active = value),
        ["clip"] = Setter(bool.Parse, (node, value) => node.Clips = value),
        ["bleed"] = Setter(ToInsets, (node, value) => node.Bleed = value),
        ["cull"] = Setter(bool.Parse, (node, value) => node.Culls = value),
        ["taps"] = Setter(bool.Parse, (node, value) => node.CatchesTaps = value),
    };

    public static bool Knows(string attribute) => Readers.ContainsKey(attribute);

    /// <summary>
    /// This is an iterator, so a value is parsed, and may throw, only as the caller enumerates. The
    /// caller must do so where a FormatException can still be tied to the element.
    /// </summary>
    public static IEnumerable<Action<Node>> Read(XElement element)
    {
        foreach (var (name, read) in Readers)
            if (element.Attribute(name) is { } attribute) yield return read(attribute.Value);
    }

    private static Func<string, Action<Node>> Setter<T>(Func<string, T> parse, Action<Node, T> set) => text =>
    {
        // Parsing stays outside the returned action, so bad text fails at reading time and copies
        // reuse the parsed value.
        var value = parse(text);
        return node => set(node, value);
    };

    /// <summary>Words such as "top left" or "bottom wide", or the anchors' two corners as four fractions.</summary>
    private static Anchors ToAnchors(string text)
    {
        // Four words are taken as fractions, x before y: "0 0 1 0.5" spans the full width and the
        // lower half. Four keywords would therefore fail as numbers.
        if (Words(text) is [var x0, var y0, var x1, var y1])
            return new Anchors(new Vector2(ToFloat(x0), ToFloat(y0)), new Vector2(ToFloat(x1), ToFloat(y1)));

        // Each word overwrites only its own axis, starting from the centre. "bottom wide" sets
        // both Y values to 0 and X to 0 and 1, while "left" alone keeps the centred Y. "stretch"
        // replaces both axes, so words before it are lost.
        var (min, max) = Anchors.Center;
        foreach (var word in Words(text))
        {
            switch (word)
            {
                case "center": break;
                case "left": min.X = max.X = 0; break;
                case "right": min.X = max.X = 1; break;
                case "bottom": min.Y = max.Y = 0; break;
                case "top": min.Y = max.Y = 1; break;
                case "wide": (min.X, max.X) = (0, 1); break;
                case "tall": (min.Y, max.Y) = (0, 1); break;
                case "stretch": (min, max) = Anchors.Stretch; break;
                default: throw new FormatException($"Unknown anchor '{word}'.");
            }
        }

        return new Anchors(min, max);
    }
}
