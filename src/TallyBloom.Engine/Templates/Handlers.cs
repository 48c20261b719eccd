namespace TallyBloom.Engine.Templates;

internal static class Handlers
{
    /// <summary>Calls the handler of that name on the node, or on the nearest one above it that has one.</summary>
    public static void Invoke(Node from, string name)
    {
        for (var node = from; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (ComponentSchema.Of(component.GetType()).FindHandler(name) is not { } handler) continue;
                handler.CreateDelegate<Action>(component)();
                return;
            }
        }
    }
}
