/*
 * Carries the source, network and placement of an ad. ADClose inherits them, so both events share
 * these parameter names.
 */
namespace TallyBloom.Services.Analytics.Events;

/// <summary>A rewarded ad appears.</summary>
public class ADStart : LogEvent
{
    public string? adsource_id { get; set; }

    public string? network_type { get; set; }

    public string? network_placement_id { get; set; }

    /// <summary>The placement.</summary>
    public string? ad_slot_name { get; set; }
}
