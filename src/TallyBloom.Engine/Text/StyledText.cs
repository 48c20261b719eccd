/*
 * Pairs a text with one style per UTF-16 character, either by underlining a range or by reading
 * markup. Parse keeps a list of open tags that Apply changes, and works the current style out
 * afresh from that list after each tag it accepts. Tags may therefore close in any order.
 */
using System.Globalization;
using System.Text;

namespace TallyBloom.Engine.Text;

/// <summary>Text without its markup, and the style of each of its characters.</summary>
internal sealed record StyledText(string Text, TextStyle[] Styles)
{
    public static StyledText Plain(string text, Range underlined)
    {
        var styles = new TextStyle[text.Length];
        // The range must lie within the text. A default range is empty and underlines nothing.
        styles.AsSpan(underlined).Fill(new TextStyle(Underline: true));
        return new StyledText(text, styles);
    }

    /// <summary>Reads the tags b, u, color and link. Anything else in angle brackets is shown as it is written.</summary>
    public static StyledText Parse(string markup)
    {
        var text = new StringBuilder();
        var styles = new List<TextStyle>();
        var open = new List<(string Name, TextStyle Style)>();
        var style = default(TextStyle);
        for (var i = 0; i < markup.Length; i++)
        {
            var end = markup[i] == '<' ? markup.IndexOf('>', i) : -1;
            // When a tag is refused, only its "<" is shown and reading goes on right after it. In
            // "<<b>" the first "<" is shown and the second opens a bold tag.
            if (end > 0 && Apply(markup[(i + 1)..end], open))
            {
                style = open.Aggregate(default(TextStyle), (outer, tag) => Nest(outer, tag.Style));
                i = end;
                continue;
            }

            text.Append(markup[i]);
            styles.Add(style);
        }

        return new StyledText(text.ToString(), [.. styles]);
    }

    private static bool Apply(string tag, List<(string Name, TextStyle Style)> open)
    {
        if (tag is "/b" or "/u" or "/color" or "/link")
        {
            // The latest tag of that name closes, whatever was opened since. A closing tag without
            // a partner is dropped, not shown.
            var index = open.FindLastIndex(other => other.Name == tag[1..]);
            if (index >= 0) open.RemoveAt(index);
            return true;
        }

        // Splitting into at most two parts lets a link contain "=" itself.
        var parts = tag.Split('=', 2);
        TextStyle? style = parts switch
        {
            ["b"] => new TextStyle(Bold: true),
            ["u"] => new TextStyle(Underline: true),
            ["link", var id] => new TextStyle(Link: id.Trim('"')),
            ["color", var value] when ParseRgb(value.Trim('"')) is { } rgb => new TextStyle(Rgb: rgb),
            _ => null,
        };
        if (style is not null) open.Add((parts[0], style.Value));
        return style is not null;
    }

    /// <summary>
    /// Takes exactly six hex digits: "#FFCC00" gives 0xFFCC00, while "#FFF" gives null and its tag
    /// is shown as text.
    /// </summary>
    private static uint? ParseRgb(string value) =>
        value is ['#', .. { Length: 6 } digits] && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var rgb)
            ? rgb
            : null;

    private static TextStyle Nest(TextStyle outer, TextStyle inner) =>
        new(outer.Bold || inner.Bold, outer.Underline || inner.Underline, inner.Rgb ?? outer.Rgb, inner.Link ?? outer.Link);
}
