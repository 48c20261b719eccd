namespace TallyBloom.Engine.Templates;

/// <summary>Lets templates call a component's method, from a button or at the end of a clip.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class HandlerAttribute : Attribute;
