/*
 * Reads markup in two passes and compiles it into a node list plus actions that fill in each copy.
 * Declare first lists the nodes with their components; ReadTree then visits them to parse
 * attributes, clips and inner templates, collecting references apart from other assignments.
 * Required references are checked last. A reader holds the state of a single template, so Read
 * makes a new one each time, inner templates included.
 */
using System.Xml;
using System.Xml.Linq;
using TallyBloom.Engine.Animation.Clips;
using TallyBloom.Engine.Assets;

namespace TallyBloom.Engine.Templates;

/// <summary>
/// Turns markup into a <see cref="Template"/>. The packer checks templates with the same reader that the game uses.
/// </summary>
public sealed class TemplateReader
{
    private const int MaxDepth = 64;

    private readonly TemplateContext _context;
    private readonly List<NodePlan> _nodes = [];
    private readonly List<Action<Node[]>> _assignments = [];
    private readonly References _references = new();
    private readonly HashSet<Sprite> _sprites = [];

    /// <summary>
    /// Wrapping the lookup records each sprite found. An inner reader wraps this wrapper in turn,
    /// so its sprites are recorded by the outer template as well.
    /// </summary>
    private TemplateReader(TemplateContext context) =>
        _context = context with { FindSprite = name => Named(context.FindSprite(name)) };

    /// <summary>Markup may have been downloaded, so document types, and with them entities, are refused.</summary>
    /// <exception cref="XmlException">It is not well formed.</exception>
    public static XElement ParseMarkup(Stream stream)
    {
        using var reader = XmlReader.Create(
            stream, new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, IgnoreComments = true });
        // Line information stays on the elements, so a TemplateException can lead back to a place
        // in the markup.
        return XElement.Load(reader, LoadOptions.SetLineInfo);
    }

    /// <exception cref="TemplateException">It names something unknown, or leaves a required field unbound.</exception>
    public static Template Read(XElement root, TemplateContext context) => new TemplateReader(context).ReadTree(root);

    private static string[] Words(XElement element, string attribute) =>
        ValueParser.Words(element.Attribute(attribute)?.Value ?? "");

    private static bool IsNode(XElement element) => element.Name.LocalName is not ("Clip" or "Template");

    private Template ReadTree(XElement root)
    {
        // All nodes must be declared before any attribute is read, because a reference may name a
        // node further down.
        Declare(root, null);
        foreach (var node in _nodes)
        {
            Explain(node.Element, () => ReadAttributes(node));
            foreach (var child in node.Element.Elements("Clip")) Explain(child, () => ReadClip(child, node));
            foreach (var child in node.Element.Elements("Template")) Explain(child, () => ReadInnerTemplate(child, node));
        }

        _references.CheckRequired(_nodes);
        // References are assigned before values, handlers and clips, so those setters run with the
        // references already in place.
        return new Template(_nodes, [.. _references.Assignments(), .. _assignments], [.. _sprites]);
    }

    private Sprite? Named(Sprite? sprite)
    {
        if (sprite is not null) _sprites.Add(sprite);
        return sprite;
    }

    /// <summary>
    /// Ties a parsing fault to its element. A TemplateException from an inner template is not a
    /// FormatException, so it passes through and keeps its more precise element.
    /// </summary>
    private static void Explain(XElement element, Action read)
    {
        try
        {
            read();
        }
        catch (FormatException fault)
        {
            throw new TemplateException(element, fault.Message);
        }
    }

    private void Declare(XElement element, NodePlan? parent)
    {
        // An inner root is still attached to the outer markup, so its outer ancestors count too
        // and nesting templates does not restart the limit. An element with 64 ancestors passes,
        // one with 65 is refused. This bounds the recursion here.
        if (element.Ancestors().Count() > MaxDepth) throw new TemplateException(element, "The template is nested too deeply.");

        var tag = element.Name.LocalName;
        // The tag's own component comes first, then the listed ones without repeats. The resulting
        // position becomes the Slot by which each copy finds the component.
        var components = Words(element, "component").Prepend(tag).Where(name => name != "Node").Distinct()
            .Select(name => _context.Components.Find(name)
                            ?? throw new TemplateException(element, $"Unknown component '{name}'."));
        var name = element.Attribute("name")?.Value ?? Words(element, "bind").FirstOrDefault() ?? tag;
        var node = new NodePlan(_nodes.Count, parent, name, [.. components], element);
        // Adding the node before its children keeps Index equal to its list position and puts
        // parents first, which Template.Instantiate needs when it looks up a parent.
        _nodes.Add(node);
        foreach (var child in element.Elements().Where(IsNode)) Declare(child, node);
    }

    private void ReadAttributes(NodePlan node)
    {
        // The node's own placement comes first: a sprite gives its size only to a node that has none.
        var index = node.Index;
        foreach (var set in NodeAttributes.Read(node.Element)) _assignments.Add(copy => set(copy[index]));

        // "bind" points the other way from an attribute: it puts this node into a member of its
        // own components or of an ancestor's, the nearest first.
        foreach (var field in Words(node.Element, "bind"))
        {
            var (owner, member) = FindMember(node.InScope, field);
            _references.Add(owner, member, node);
        }

        foreach (var attribute in node.Element.Attributes())
        {
            var name = attribute.Name.LocalName;
            if (name is "name" or "component" or "bind" || NodeAttributes.Knows(name)) continue;

            // Plain attributes reach only this node's own components, never an ancestor's.
            var (owner, member) = FindMember(node.Own, name);
            if (member.IsReference) ReadReferences(owner, member, attribute.Value);
            else if (member.Type.IsSubclassOf(typeof(Delegate))) ReadHandler(node, owner, member, attribute.Value);
            else ReadValue(owner, member, attribute.Value);
        }
    }

    /// <param name="name">A member's name, or "Component.member" where several components have one of that name.</param>
    private static (ComponentPlan Owner, BoundMember Member) FindMember(IEnumerable<ComponentPlan> candidates, string name)
    {
        // Only a name with exactly one dot is split: "A.b" looks for b on component A. The type
        // name must match in letter case, the member name need not.
        var (typeName, memberName) = name.Split('.') is [var type, var rest] ? (type, rest) : (null, name);
        foreach (var owner in candidates)
            if ((typeName is null || typeName == owner.Schema.Type.Name) && owner.Schema.FindMember(memberName) is { } member)
                return (owner, member);
        throw new FormatException($"Unknown field '{name}'.");
    }

    private void ReadValue(ComponentPlan owner, BoundMember member, string text)
    {
        // Without a HasText check the comparison is null == false, which is false, so the key is
        // accepted.
        if (member.IsTextKey && _context.HasText?.Invoke(text) == false) throw new FormatException($"Unknown text key '{text}'.");

        // The text is parsed now, so that errors appear at reading time; only the maker runs for
        // each copy.
        var create = ValueParser.Parse(member.Type, text, _context);
        _assignments.Add(copy => member.Set(owner.In(copy), create()));
    }

    private void ReadReferences(ComponentPlan owner, BoundMember member, string names)
    {
        // Names are written as "#name", and where nodes share a name the first in document order
        // is taken. An empty list adds nothing, so a required member then counts as unbound.
        foreach (var name in ValueParser.Words(names))
            _references.Add(owner, member,
                _nodes.Find(node => $"#{node.Name}" == name) ?? throw new FormatException($"Unknown node '{name}'."));
    }

    private void ReadHandler(NodePlan node, ComponentPlan owner, BoundMember member, string name)
    {
        // The handler is resolved once, but its delegate is created for each copy, bound to that
        // copy's component.
        var (target, method) = Handlers.Find(node, name, member.Type);
        _assignments.Add(copy => member.Set(owner.In(copy), method.CreateDelegate(member.Type, target.In(copy))));
    }

    private void ReadClip(XElement element, NodePlan node)
    {
        var player = node.Own.FirstOrDefault(component => component.Schema.Type.IsSubclassOf(typeof(ClipPlayer)))
                     ?? throw new FormatException("A clip needs an Animator or a Rig on its node.");
        var clip = ClipReader.Read(element);
        // The result is dropped: the call only checks that a handler without parameters is in
        // reach.
        if (clip.EndHandler is not null) Handlers.Find(node, clip.EndHandler, typeof(Action));
        // Tracks without a target are skipped here. A named target must lie below this node, so
        // the node itself or a sibling is refused.
        foreach (var target in clip.Tracks.Select(track => track.Target).OfType<string>())
            if (!_nodes.Exists(other => other.Name == target && other.IsUnder(node)))
                throw new FormatException($"Unknown node '{target}'.");

        // A later clip replaces one of the same name, so a screen can override the clips of a shared piece.
        _assignments.Add(copy => ((ClipPlayer)player.In(copy)).SetClip(clip));
    }

    private void ReadInnerTemplate(XElement element, NodePlan node)
    {
        if (element.Elements().ToArray() is not [var root]) throw new FormatException("An inner template has exactly one root.");

        var (owner, member) = FindMember(node.InScope, element.Attribute("bind")?.Value ?? "");
        // The inner tree is read with its own node list, so its "#name" references cannot reach
        // outer nodes, nor outer ones its nodes.
        _references.Add(owner, member, Read(root, _context));
    }
}
