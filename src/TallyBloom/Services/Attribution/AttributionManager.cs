using TallyBloom.Sdks.Attribution;

namespace TallyBloom.Services.Attribution;

/// <summary>Tells the attribution service of milestone levels and of interstitials.</summary>
public sealed class AttributionManager : Singleton<AttributionManager>
{
    /// <summary>Nobody plays faster than this; a profile that seems to has been tampered with.</summary>
    private const long FastestLevelMilliseconds = 6000;

    private bool inited;

    private static string appKey => Game.Settings.Attribution.AppToken;

    private static IAttributionService Service => Game.Services.Attribution;

    public void init()
    {
        if (inited) return;
        Service.Logged += ThreadDispatcher.Bind<string>(Log.Info);
        Service.Notified += ThreadDispatcher.Bind<AttributionNotice>(LogNotice);
        Service.Start(new AttributionOptions(appKey, IsProduction: true, SuppressLogging: true));
        inited = true;
    }

    /// <summary>Sends a level's token once per install. The token is also the preference key that records this.</summary>
    public void logLevelComplete(int level)
    {
        var token = Game.Settings.Attribution.LevelTokens.GetValueOrDefault(level, "");
        if (token.Length == 0 || LocalStorage.GetBool(token)) return;

        var elapsed = ProfileAge.Milliseconds;
        if (elapsed < level * FastestLevelMilliseconds)
        {
            var minutes = (int)(elapsed / TimeSpan.MillisecondsPerMinute);
            Log.Info($"[AttributionManager] log level cheating : {level} , time : {minutes}");
            LogManager.Instance.logLevelError(level, minutes);
            return;
        }

        Service.TrackEvent(token);
        Log.Info($"[AttributionManager] log level up event : {level}");
        LocalStorage.SetBool(token, true);
    }

    public void logIntersAd()
    {
        Service.TrackEvent(Game.Settings.Attribution.InterstitialToken);
        Log.Info("[AttributionManager] interstitial_watched");
    }

    /// <summary>The attribution account has no tokens for retention.</summary>
    public void logRetentionEvent(int day)
    {
    }

    private static void LogNotice(AttributionNotice notice)
    {
        var noDetails = notice is { Event: AttributionEvent.DeferredDeepLink, Details.Count: 0 };
        Log.Info($"[AttributionManager] {notice.Event}{(noDetails ? ": the link is missing" : "")}");
        foreach (var (name, value) in notice.Details) Log.Info($"[AttributionManager] {name}: {value}");
    }
}
