/*
 * Journals the start and each tracked token at once, then raises the matching notice from a posted
 * action, so that the caller is never re-entered.
 */
namespace TallyBloom.Sdks.Attribution;

/// <summary>Attribution that stays on the player's machine. The app token, being a key, is left out.</summary>
internal sealed class LocalAttributionService(Journal journal) : IAttributionService
{
    private const string Service = "attribution";

    public event Action<AttributionNotice>? Notified;

    public event Action<string>? Logged;

    public void Start(AttributionOptions options)
    {
        journal.Write(Service, "start", options.IsProduction ? "production" : "sandbox");
        // Logged is read when the posted action runs, so a handler added just after Start returns
        // can still hear this line.
        if (!options.SuppressLogging) NextFrame.Run(() => Logged?.Invoke($"Attribution is written to {Journal.FileName}."));
        Notify(AttributionEvent.AppStartTracked, []);
    }

    public void TrackEvent(string token)
    {
        journal.Write(Service, "event", token);
        Notify(AttributionEvent.EventTracked, new() { ["event token"] = token });
    }

    private void Notify(AttributionEvent what, Dictionary<string, string> details) =>
        NextFrame.Run(() => Notified?.Invoke(new AttributionNotice(what, details)));
}
