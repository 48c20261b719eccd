/*
 * Wraps one reflected member so that the template reader can treat fields, properties and events
 * alike. The constructor classifies it by type, as a plain value, a reference or a required
 * reference, and Set later stores a value in the component of a copy.
 */
using System.Reflection;

namespace TallyBloom.Engine.Templates;

/// <summary>A field, property or event marked with <see cref="BindAttribute"/>.</summary>
internal sealed class BoundMember
{
    private readonly MemberInfo _member;

    public BoundMember(MemberInfo member, BindAttribute bind)
    {
        _member = member;
        IsTextKey = bind.TextKey;
        Type = member switch
        {
            FieldInfo field => field.FieldType,
            PropertyInfo property => property.PropertyType,
            _ => ((EventInfo)member).EventHandlerType!,
        };
        ItemType = Type.IsArray ? Type.GetElementType()! : Type;
        IsReference = ItemType == typeof(Node) || ItemType == typeof(Template) || ItemType.IsAssignableTo(typeof(Component));
        // The order matters: an event has a delegate type, so IsReference is false and
        // Nullability, which casts to a property, is not evaluated. For an array, the annotation
        // is that of the array, not of its elements.
        IsRequired = IsReference && Nullability.ReadState == NullabilityState.NotNull;
    }

    public string Name => _member.Name;

    public Type Type { get; }

    /// <summary>The element type of an array, else <see cref="Type"/>.</summary>
    public Type ItemType { get; }

    /// <summary>It points at something else in the template.</summary>
    public bool IsReference { get; }

    public bool IsTextKey { get; }

    public bool IsRequired { get; }

    private NullabilityInfo Nullability => _member is FieldInfo info
        ? new NullabilityInfoContext().Create(info)
        : new NullabilityInfoContext().Create((PropertyInfo)_member);

    public void Set(Component component, object? value)
    {
        switch (_member)
        {
            case FieldInfo field: field.SetValue(component, value); break;
            case PropertyInfo property: property.SetValue(component, value); break;
            // An event is subscribed to, not overwritten. Invoking its add accessor directly lets
            // a non-public one work too.
            case EventInfo @event: @event.AddMethod!.Invoke(component, [value]); break;
        }
    }
}
