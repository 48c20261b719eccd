/*
 * Reflects over a component type and caches the members and handlers that carry the template
 * attributes. Of builds the base type's schema first, recursively up to Component, and each
 * derived schema extends a copy of it. Templates then look up names here and create instances
 * through Create.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace TallyBloom.Engine.Templates;

/// <summary>What templates may touch on one type of component. Nothing else of it can be reached from markup.</summary>
internal sealed class ComponentSchema
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, ComponentSchema> Cache = new();

    private readonly Dictionary<string, BoundMember> _members = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, MethodInfo> _handlers = [];

    private ComponentSchema(Type type)
    {
        Type = type;
        if (type != typeof(Component))
        {
            var inherited = Of(type.BaseType!);
            // Copies are needed because the base schema is cached and shared; adding to its own
            // dictionaries would show these members on sibling types.
            _members = new(inherited._members, StringComparer.OrdinalIgnoreCase);
            _handlers = new(inherited._handlers);
        }

        // Reading each level separately also finds private members of base types, which reflection
        // on the derived type leaves out.
        foreach (var member in type.GetMembers(Declared))
        {
            if (member is MethodInfo method)
            {
                if (method.IsDefined(typeof(HandlerAttribute), false)) _handlers[method.Name] = method;
            }
            else if (member.GetCustomAttribute<BindAttribute>(false) is { } bind)
            {
                // A field "_title" is stored as "title", the form that FindMember looks up. A
                // redeclared member replaces the inherited one.
                _members[member.Name.TrimStart('_')] = new BoundMember(member, bind);
            }
        }
    }

    public Type Type { get; }

    public IEnumerable<BoundMember> Members => _members.Values;

    public static ComponentSchema Of(Type type) => Cache.GetOrAdd(type, static type => new ComponentSchema(type));

    /// <summary>Letter case and a field's leading underscore do not count.</summary>
    public BoundMember? FindMember(string name) => _members.GetValueOrDefault(name.TrimStart('_'));

    public MethodInfo? FindHandler(string name) => _handlers.GetValueOrDefault(name);

    public Component Create() => (Component)Activator.CreateInstance(Type, nonPublic: true)!;
}
