/*
 * Carries one text, position, which is left out when null.
 */
namespace TallyBloom.Services.Analytics.Events;

/// <summary>The shop opens.</summary>
public sealed class ShopShowEvent : LogEvent
{
    public string? position { get; set; }
}
