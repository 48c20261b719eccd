using TallyBloom.Sdks.Analytics;

namespace TallyBloom.Sdks.Social;

/// <summary>App events that stay on the player's machine. It has no interface, so it never covers the game.</summary>
internal sealed class LocalSocialService(Journal journal) : ISocialService
{
    private const string Service = "social";

    public bool IsInitialized { get; private set; }

    public SocialEventNames StandardNames { get; } = new("app_", "app_level_achieved", "level");

    public Task Initialize(Action<bool> onGameShown) => NextFrame.Complete(() => IsInitialized = true);

    public void ActivateApp() => journal.Write(Service, "activate");

    public void LogAppEvent(string name, params IReadOnlyList<EventParameter> parameters) =>
        journal.Write(Service, "event", name, parameters);
}
