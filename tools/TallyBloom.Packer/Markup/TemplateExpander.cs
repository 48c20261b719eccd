/*
 * Turns a source element into plain markup by recursion on copies, so neither the source nor the
 * library's definitions change. Each element takes missing attributes from the styles it names,
 * then from its tag's default style. If its tag is a piece, the piece's body is instantiated with
 * the element's attributes and children, and the result is expanded again from the start.
 * Otherwise its named colours are resolved and its children expanded.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace TallyBloom.Packer.Markup;

/// <summary>
/// Writes out a template's styles, shared pieces and named colours, leaving the plain markup that the game reads.
/// </summary>
internal sealed partial class TemplateExpander(SharedLibrary library)
{
    /// <summary>
    /// Nested elements, pieces and styles all count towards this, so deep markup uses it up even
    /// without a cycle.
    /// </summary>
    private const int MaxDepth = 48;

    [GeneratedRegex(@"\{([A-Za-z]\w*)(?:\?([^}]*))?\}")]
    private static partial Regex Parameter { get; }

    [GeneratedRegex(@"\$([A-Za-z]\w*)")]
    private static partial Regex NamedColor { get; }

    public XElement Expand(XElement source) => Expand(source, 0);

    private static XElement Instantiate(XElement piece, XElement usage)
    {
        if (piece.Elements().ToArray() is not [var body]) throw piece.Fault("A piece has exactly one root.");

        // The piece's attributes declare its parameters and their defaults, which the usage's
        // attributes replace.
        var arguments = piece.Attributes().Where(parameter => parameter.Name != "name")
            .ToDictionary(
                parameter => parameter.Name.LocalName, parameter => (usage.Attribute(parameter.Name) ?? parameter).Value);
        var root = Substitute(body, arguments, usage) ?? throw piece.Fault("A piece's root cannot be conditional.");

        foreach (var extra in usage.Attributes().Where(attribute => !arguments.ContainsKey(attribute.Name.LocalName)))
        {
            // These two gather values: 'a' on the root and 'b' at the usage give 'a b'. Any other
            // extra replaces the root's value.
            var adds = extra.Name.LocalName is "component" or "bind";
            root.SetAttributeValue(extra.Name, adds ? $"{root.Attribute(extra.Name)?.Value} {extra.Value}".Trim() : extra.Value);
        }

        FillSlots(root, usage);
        return root;
    }

    private static void FillSlots(XElement root, XElement usage)
    {
        // Listed before anything is added, so a Slot inside a child of the usage is neither filled
        // nor removed here.
        var slots = root.Descendants("Slot").ToList();
        foreach (var child in usage.Elements())
        {
            // A clip belongs to the piece's root, wherever the other children go.
            var wanted = child.Attribute("slot")?.Value;
            // A child without a slot attribute matches a Slot without a name, and goes to the end
            // of the root if there is none.
            var slot = child.Name == "Clip" ? null : slots.Find(slot => slot.Attribute("name")?.Value == wanted);
            if (slot is not null) slot.AddBeforeSelf(child.Copy());
            else if (wanted is null) root.Add(child.Copy());
            else throw child.Fault($"Unknown slot '{wanted}'.");
        }

        slots.Remove();
    }

    /// <summary>The copy counts as written where the piece is used, since that is where a bad argument must be mended.</summary>
    private static XElement? Substitute(XElement element, Dictionary<string, string> arguments, XElement usage)
    {
        var copy = new XElement(element.Name).From(usage);
        foreach (var attribute in element.Attributes())
        {
            var value = Parameter.Replace(attribute.Value, Argument).Trim();
            // An element whose condition fails vanishes with its children. Other attributes that
            // come out empty are dropped.
            switch (attribute.Name.LocalName)
            {
                case "if" when value == "":
                case "unless" when value != "":
                    return null;
                case not ("if" or "unless") when value != "":
                    copy.SetAttributeValue(attribute.Name, value);
                    break;
            }
        }

        copy.Add(element.Elements().Select(child => Substitute(child, arguments, usage)));
        return copy;

        string Argument(Match match)
        {
            var value = arguments.GetValueOrDefault(match.Groups[1].Value)
                ?? throw element.Fault($"Unknown parameter '{match.Groups[1]}'.");
            // With {bold?Heavy}, a non-empty value of bold gives Heavy and an empty one gives
            // nothing; {bold} gives the value itself.
            return value != "" && match.Groups[2].Success ? match.Groups[2].Value : value;
        }
    }

    private XElement Expand(XElement source, int depth)
    {
        if (depth > MaxDepth) throw source.Fault("A piece or a style includes itself.");

        var element = source.Copy();
        var tag = element.Name.LocalName;
        ApplyStyles(element, source, depth);
        if (library.FindStyle(tag, "") is { } defaults) FillIn(element, defaults, depth);
        // This must go before Instantiate, which would otherwise copy it over the style of the
        // piece's root.
        element.Attribute("style")?.Remove();
        if (library.FindPiece(tag) is { } piece) return Expand(Instantiate(piece, element), depth + 1);

        element.Attribute("slot")?.Remove();
        // The text attribute is skipped, so a dollar sign in it stays as written.
        foreach (var attribute in element.Attributes().Where(attribute => attribute.Name != "text"))
            attribute.Value = NamedColor.Replace(attribute.Value, name =>
                library.FindColor(name.Groups[1].Value) ?? throw element.Fault($"Unknown colour '{name}'."));

        element.ReplaceNodes(element.Elements().Select(child => Expand(child, depth + 1)).ToArray());
        return element;
    }

    /// <summary>The element's own attributes win over its styles, and a style named earlier over one named later.</summary>
    private void ApplyStyles(XElement element, XElement naming, int depth)
    {
        if (depth > MaxDepth) throw naming.Fault("A style includes itself.");
        foreach (var name in naming.Attribute("style")?.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [])
            FillIn(element, library.FindStyle(element.Name.LocalName, name) ?? throw naming.Fault($"Unknown style '{name}'."),
                depth);
    }

    private void FillIn(XElement element, XElement style, int depth)
    {
        foreach (var attribute in style.Attributes())
            if (attribute.Name.LocalName is not ("for" or "name" or "style") && element.Attribute(attribute.Name) is null)
                element.Add(attribute);
        // The style's own attributes are in place before those of the styles it names, so they
        // win.
        ApplyStyles(element, style, depth + 1);
    }
}
