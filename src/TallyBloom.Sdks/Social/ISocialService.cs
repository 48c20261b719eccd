using TallyBloom.Sdks.Analytics;

namespace TallyBloom.Sdks.Social;

/// <summary>A social network's app-event reporting.</summary>
public interface ISocialService
{
    bool IsInitialized { get; }

    SocialEventNames StandardNames { get; }

    /// <summary>Completes whether or not it worked; <see cref="IsInitialized"/> then says which.</summary>
    /// <param name="onGameShown">Hears false while the service's own interface covers the game, and true afterwards.</param>
    Task Initialize(Action<bool> onGameShown);

    void ActivateApp();

    void LogAppEvent(string name, params IReadOnlyList<EventParameter> parameters);
}
