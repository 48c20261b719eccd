/*
 * Gathers the definitions under the Shared roots of the given files into one table, skipping files
 * with another root. A lookup tries the library's own table first and then its chain of fallbacks,
 * so an override hides a whole definition and is not merged with the one below. A name that no
 * library in the chain holds gives null.
 */
using System.Xml.Linq;

namespace TallyBloom.Packer.Markup;

/// <summary>The colours, styles and pieces that templates share.</summary>
internal sealed class SharedLibrary
{
    public const string RootTag = "Shared";

    private readonly Dictionary<(string Kind, string Tag, string Name), XElement> _definitions = [];
    private readonly SharedLibrary? _fallback;

    private SharedLibrary(IEnumerable<string> files, SharedLibrary? fallback)
    {
        _fallback = fallback;
        foreach (var definition in files.Select(SourceMarkup.Load).Where(root => root.Name == RootTag).Elements())
        {
            // The kind is part of the key, so a Color and a Define may share a name. A Style
            // without a name holds its tag's defaults.
            var key = definition.Name.LocalName switch
            {
                "Style" => ("Style", definition.Required("for"), definition.Attribute("name")?.Value ?? ""),
                ("Color" or "Define") and var kind => (kind, "", definition.Required("name")),
                var kind => throw definition.Fault($"<{kind}> is not a Color, a Style or a Define."),
            };
            if (!_definitions.TryAdd(key, definition)) throw definition.Fault($"'{key.Item3}' is already defined.");
        }
    }

    public static SharedLibrary Load(SourceFolder templates) =>
        new(templates.Folders().SelectMany(folder => folder.Files("*.xml")), null);

    /// <summary>A library in which that file's definitions come first. The file need not exist.</summary>
    public SharedLibrary OverriddenBy(string file) => File.Exists(file) ? new SharedLibrary([file], this) : this;

    public string? FindColor(string name) => Find(("Color", "", name))?.Required("value");

    public XElement? FindStyle(string tag, string name) => Find(("Style", tag, name));

    public XElement? FindPiece(string tag) => Find(("Define", "", tag));

    private XElement? Find((string, string, string) key) => _definitions.GetValueOrDefault(key) ?? _fallback?.Find(key);
}
