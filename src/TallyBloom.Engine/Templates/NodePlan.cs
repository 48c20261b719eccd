using System.Xml.Linq;

namespace TallyBloom.Engine.Templates;

/// <summary>One node of a <see cref="Template"/>.</summary>
/// <param name="Index">Its place in the template, in document order.</param>
internal sealed record NodePlan(int Index, NodePlan? Parent, string Name, ComponentSchema[] Components, XElement Element)
{
    public IEnumerable<ComponentPlan> Own => Components.Select((schema, slot) => new ComponentPlan(Index, slot, schema));

    /// <summary>The components of this node, then those of its ancestors from the nearest up.</summary>
    public IEnumerable<ComponentPlan> InScope => Parent is null ? Own : Own.Concat(Parent.InScope);

    public bool IsUnder(NodePlan ancestor) => Parent is not null && (Parent.Index == ancestor.Index || Parent.IsUnder(ancestor));
}
