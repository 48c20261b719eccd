/*
 * Cuts each symbol of a sheet into an SVG document that can be drawn without the rest of the
 * sheet. Read indexes the definitions by id, and Cut joins a symbol's content with the definitions
 * it reaches and with the name, size and densities that ReadInfo finds. The resulting text is both
 * what Rasteriser draws and part of AtlasPacker's cache key, so a change to the text means a new
 * picture. Read is lazy: faults in a symbol surface only while the caller enumerates.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using TallyBloom.Engine.Templates;
using TallyBloom.Packer.Markup;

namespace TallyBloom.Packer.Art;

/// <summary>One symbol of a sprite sheet, cut out as an SVG document of its own.</summary>
internal sealed partial record SpriteSource(SpriteInfo Info, string Svg, XElement Symbol)
{
    /// <summary>Only icons are ever shown much larger than their own size.</summary>
    private const float LargestIcon = 200;

    private static readonly XNamespace Ns = "http://www.w3.org/2000/svg";

    /// <summary>
    /// Group 1 is the bare id: both fill="url(#glow)" and href="#glow" give glow.
    /// </summary>
    [GeneratedRegex("""(?:url\(|href=")#([^)"]+)""")]
    private static partial Regex Reference { get; }

    public static IEnumerable<XElement> DefinitionsOf(XElement sheet) => sheet.Elements(Ns + "defs").Elements();

    public static IEnumerable<SpriteSource> Read(XElement sheet, IEnumerable<XElement> sharedDefinitions)
    {
        var definitions = new Dictionary<string, XElement>();
        // Later entries replace earlier ones, so a sheet's own definition wins over a lent one
        // with the same id. Nested elements are indexed too.
        foreach (var definition in sharedDefinitions.Concat(DefinitionsOf(sheet)).DescendantsAndSelf())
            if (definition.Attribute("id") is { } id) definitions[id.Value] = definition;
        return sheet.Elements(Ns + "symbol").Select(symbol => Cut(symbol, definitions));
    }

    private static SpriteSource Cut(XElement symbol, Dictionary<string, XElement> definitions)
    {
        var info = ReadInfo(symbol);
        // What remains, such as a fill, moves to the group around the content, so that the
        // children still inherit it.
        var styling = symbol.Attributes().Where(attribute => attribute.Name.LocalName is not ("id" or "viewBox" or "data-slice"));
        var document = new XElement(
            Ns + "svg",
            new XAttribute(XNamespace.Xmlns + "xlink", "http://www.w3.org/1999/xlink"),
            new XAttribute("width", info.Size.X),
            new XAttribute("height", info.Size.Y),
            symbol.Attribute("viewBox"),
            new XAttribute("stroke-linecap", "round"),
            new XAttribute("stroke-linejoin", "round"),
            new XElement(Ns + "defs", UsedDefinitions(symbol, definitions)),
            new XElement(Ns + "g", styling, symbol.Elements()));
        return new SpriteSource(info, document.ToString(SaveOptions.DisableFormatting), symbol);
    }

    private static SpriteInfo ReadInfo(XElement symbol)
    {
        try
        {
            var viewBox = Array.ConvertAll(ValueParser.Words(symbol.Required("viewBox")), ValueParser.ToFloat);
            // Exactly four numbers pass, with a positive width and height; "0 0 64 0" is refused.
            if (viewBox is not [_, _, > 0 and var w, > 0 and var h])
                throw new FormatException("A viewBox is x, y, width and height.");

            // The longer side decides: 200 by 50 gets three densities, 201 by 50 only two.
            float[] densities = MathF.Max(w, h) <= LargestIcon ? [0.625f, 1.25f, 2.5f] : [0.625f, 1.25f];
            return new SpriteInfo(symbol.Required("id"), new Vector2(w, h),
                ValueParser.ToInsets(symbol.Attribute("data-slice")?.Value ?? "0"), densities);
        }
        catch (FormatException fault)
        {
            throw symbol.Fault(fault.Message);
        }
    }

    /// <summary>Only those it uses, so that a change to the kit redraws only the sprites that it touches.</summary>
    private static List<XElement> UsedDefinitions(XElement symbol, Dictionary<string, XElement> definitions)
    {
        var used = new List<XElement> { symbol };
        // The list grows while it is walked, so definitions that other definitions refer to are
        // found as well. The Contains check ends circular references.
        for (var i = 0; i < used.Count; i++)
        {
            foreach (var id in Reference.Matches(used[i].ToString()).Select(match => match.Groups[1].Value))
            {
                // An element nested in something already collected comes along with it, and a
                // second copy would repeat its id.
                if (used.Descendants().Any(inner => inner.Attribute("id")?.Value == id)) continue;
                var definition = definitions.GetValueOrDefault(id) ?? throw used[i].Fault($"Unknown definition '#{id}'.");
                if (!used.Contains(definition)) used.Add(definition);
            }
        }

        // The symbol itself only started the search; its children go into the group instead.
        return used[1..];
    }
}
