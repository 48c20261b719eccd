using System.Reflection;

namespace TallyBloom.Engine.Templates;

/// <summary>The components that templates may name: those of the engine and of the given assemblies.</summary>
public sealed class ComponentCatalog(params Assembly[] assemblies)
{
    private readonly Dictionary<string, Type> _types = assemblies
        .Append(typeof(Component).Assembly)
        .Distinct()
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => type is { IsAbstract: false, IsGenericType: false, IsNested: false })
        .Where(type => type.IsSubclassOf(typeof(Component)))
        .ToDictionary(type => type.Name);

    /// <summary>Inspects every component now, rather than in the frame that first needs it. Safe from any thread.</summary>
    public void InspectAll()
    {
        foreach (var type in _types.Values) ComponentSchema.Of(type);
    }

    internal ComponentSchema? Find(string name) => _types.TryGetValue(name, out var type) ? ComponentSchema.Of(type) : null;
}
