namespace TallyBloom.Engine.Templates;

/// <summary>Where one component will be in every copy of a <see cref="Template"/>.</summary>
internal sealed record ComponentPlan(int NodeIndex, int Slot, ComponentSchema Schema)
{
    public Component In(Node[] copy) => copy[NodeIndex].Components[Slot];
}
