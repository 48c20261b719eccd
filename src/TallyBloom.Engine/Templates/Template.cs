using TallyBloom.Engine.Assets;

namespace TallyBloom.Engine.Templates;

/// <summary>A tree of nodes and components, read from markup once and copied any number of times.</summary>
public sealed class Template
{
    private readonly IReadOnlyList<NodePlan> _nodes;
    private readonly IReadOnlyList<Action<Node[]>> _assignments;
    private readonly IReadOnlyList<Sprite> _sprites;

    internal Template(IReadOnlyList<NodePlan> nodes, IReadOnlyList<Action<Node[]>> assignments, IReadOnlyList<Sprite> sprites) =>
        (_nodes, _assignments, _sprites) = (nodes, assignments, sprites);

    public string Name => _nodes[0].Name;

    /// <summary>Builds a copy and binds all of it before any of its components wakes. Without a parent, none wakes yet.</summary>
    public Node Instantiate(Node? parent)
    {
        var nodes = new Node[_nodes.Count];
        foreach (var plan in _nodes)
        {
            var node = nodes[plan.Index] = new Node(plan.Name, plan.Parent is null ? null : nodes[plan.Parent.Index]);
            foreach (var schema in plan.Components) node.Add(schema.Create());
        }

        foreach (var assign in _assignments) assign(nodes);
        if (parent is not null) nodes[0].SetParent(parent);
        return nodes[0];
    }

    /// <summary>The sprites that it names, those of its inner templates included.</summary>
    public IReadOnlyList<Sprite> Sprites => _sprites;

    /// <summary>Decodes its sprites on other threads, so that the frame that first shows a copy does not wait for them.</summary>
    public void DecodeAhead()
    {
        foreach (var sprite in _sprites) sprite.DecodeAhead();
    }

    /// <summary>Builds a copy and returns that component of its root.</summary>
    public T Instantiate<T>(Node? parent) where T : class => Instantiate(parent).Require<T>();
}
