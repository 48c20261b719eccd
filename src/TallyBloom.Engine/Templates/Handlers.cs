using System.Reflection;

namespace TallyBloom.Engine.Templates;

internal static class Handlers
{
    /// <summary>The nearest handler of that name, which must take what the delegate passes.</summary>
    public static (ComponentPlan Target, MethodInfo Method) Find(NodePlan from, string name, Type delegateType)
    {
        foreach (var component in from.InScope)
        {
            if (component.Schema.FindHandler(name) is not { } method) continue;
            if (method.ReturnType == typeof(void)
                && Parameters(method).SequenceEqual(Parameters(delegateType.GetMethod("Invoke")!)))
                return (component, method);
            throw new FormatException($"The handler '{name}' does not have the parameters that are passed to it.");
        }

        throw new FormatException($"Unknown handler '{name}'.");

        static IEnumerable<Type> Parameters(MethodInfo method) =>
            method.GetParameters().Select(parameter => parameter.ParameterType);
    }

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
