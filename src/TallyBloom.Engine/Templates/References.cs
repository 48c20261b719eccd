/*
 * Gathers the targets of reference members while a template is read, then turns them into
 * assignments for its copies. Add checks each target's type, CheckRequired must wait until all
 * nodes have been read, and Assignments produces one action for each bound member.
 */
namespace TallyBloom.Engine.Templates;

/// <summary>Collects what each node, component and template field of a template is bound to.</summary>
internal sealed class References
{
    /// <summary>
    /// ComponentPlan is a record and compares by value, so plans made anew by NodePlan.Own still
    /// find their entry. BoundMember compares by identity, which holds because schemas are cached.
    /// </summary>
    private readonly OrderedDictionary<(ComponentPlan Owner, BoundMember Member), List<Func<Node[], object>>> _targets = [];

    public void Add(ComponentPlan owner, BoundMember member, NodePlan target)
    {
        // Targets are kept as positions, since the real nodes exist only once a copy is made.
        var index = target.Index;
        if (member.ItemType == typeof(Node))
            Add(owner, member, copy => copy[index]);
        else if (target.Own.FirstOrDefault(component => component.Schema.Type.IsAssignableTo(member.ItemType)) is { } component)
            Add(owner, member, component.In);
        else
            throw new FormatException($"'{member.Name}' needs a node with a {member.ItemType.Name}.");
    }

    public void Add(ComponentPlan owner, BoundMember member, Template template)
    {
        if (member.ItemType != typeof(Template)) throw new FormatException($"'{member.Name}' does not hold a template.");
        Add(owner, member, _ => template);
    }

    public void CheckRequired(IEnumerable<NodePlan> nodes)
    {
        foreach (var node in nodes)
        foreach (var owner in node.Own)
        foreach (var member in owner.Schema.Members)
            if (!_targets.ContainsKey((owner, member)) && member.IsRequired)
                throw new TemplateException(node.Element, $"{owner.Schema.Type.Name}.{member.Name} is not bound.");
    }

    public IEnumerable<Action<Node[]>> Assignments() => _targets.Select(Action<Node[]> (binding) =>
    {
        var ((owner, member), targets) = binding;
        // Each copy gets a new array, its items in the order in which they were added. A single
        // member has exactly one target, as the private Add refuses a second.
        return copy => member.Set(owner.In(copy), member.Type.IsArray
            ? ValueParser.ArrayOf(member.Type, targets.ConvertAll(target => target(copy)))
            : targets[0](copy));
    });

    private void Add(ComponentPlan owner, BoundMember member, Func<Node[], object> target)
    {
        if (!_targets.TryGetValue((owner, member), out var targets)) _targets[(owner, member)] = targets = [];
        if (targets.Count > 0 && !member.Type.IsArray) throw new FormatException($"'{member.Name}' is bound twice.");
        targets.Add(target);
    }
}
