namespace TallyBloom.Sdks.Attribution;

/// <summary>Tells which campaign brought a player, and hears by event token how far the player came.</summary>
public interface IAttributionService
{
    event Action<AttributionNotice>? Notified;

    /// <summary>The service's own log lines.</summary>
    event Action<string>? Logged;

    void Start(AttributionOptions options);

    void TrackEvent(string token);
}
