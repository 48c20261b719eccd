namespace TallyBloom.Engine.Templates;

/// <summary>
/// Lets templates set a component's field, property or event. A node, component or template that is not declared
/// nullable is required: a template that leaves it unbound does not pack.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Event)]
public sealed class BindAttribute : Attribute
{
    /// <summary>The value is the key of a text, which must exist.</summary>
    public bool TextKey { get; init; }
}
