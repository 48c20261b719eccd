using System.Reflection;
using TallyBloom.Sdks.Analytics;

namespace TallyBloom.Services.Analytics.Events;

/// <summary>An analytics event. Its public properties are its parameters, and are sent under their own names.</summary>
public class LogEvent
{
    public int curLevel { get; set; }

    public int cur_coins { get; set; }

    /// <summary>Whole days since the profile was created.</summary>
    public int born_days { get; set; }

    /// <summary>A text that was never set is left out, and so is a value that is neither a number nor a text.</summary>
    public EventParameter[] toSdkParameters() =>
        [.. GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance).Select(ToParameter).OfType<EventParameter>()];

    private EventParameter? ToParameter(PropertyInfo property) => property.GetValue(this) switch
    {
        int number => new(property.Name, number),
        long number => new(property.Name, number),
        float number => new(property.Name, number),
        double number => new(property.Name, number),
        string text => new(property.Name, text),
        _ => null,
    };
}
