/*
 * Brings the game's tunable numbers from the local cache and then from the remote config service.
 * initRemoteConfig applies the cached values first and starts a fetch; a successful fetch is
 * activated, and OnActivated applies the new values and saves them for the next start. Both
 * sources go through setRemoteConfigValue. The cache object is created by ApplyCache, so until
 * that has run, server values are applied but neither remembered nor saved.
 */
using TallyBloom.Sdks.Analytics;
using TallyBloom.Sdks.RemoteConfig;

namespace TallyBloom.Services.Analytics;

public sealed partial class AnalyticsManager
{
    private const string CacheKey = "LocalRemoteConfig";
    private const string TestKeyPrefix = "test_";

    /// <summary>The server's values, kept so that the next start has them before its own fetch.</summary>
    private JsonObject? _cacheRemoteConfig;

    private static IRemoteConfigService Remote => Game.Services.RemoteConfig;

    public void setRemoteConfigValue(string remoteKey, int value, bool fromServer)
    {
        RemoteKeys.Apply(remoteKey, value);
        // Only server values are recorded here; ApplyCache has already put its own entries in the
        // cache object.
        if (fromServer && _cacheRemoteConfig is not null) _cacheRemoteConfig[remoteKey] = value;
    }

    public void saveRemoteConfigToLocal()
    {
        handleRemoteConfigInitOnce();
        if (_cacheRemoteConfig is null) return;

        LocalStorage.SetString(CacheKey, _cacheRemoteConfig.ToJsonString());
        var reported = _cacheRemoteConfig.Where(entry => RemoteKeys.IsReported(entry.Key));
        // Without an analytics app the event is skipped, but the cache has been written by then.
        _app?.LogEvent("remote_config", [.. reported.Select(entry => new EventParameter(entry.Key, entry.Value.AsInt()))]);
        UpdateHintPrice();
    }

    /// <summary>While an ad pays a single hint, a hint costs what an ad pays in coins; else the table's price.</summary>
    private static void UpdateHintPrice()
    {
        const int TablePrice = -1;
        var profile = ProfileManager.Instance;
        TableManager.updateStoreItemCost("hint", profile.adHintCount == 1 ? profile.hintItemMoney : TablePrice);
    }

    private void initRemoteConfig()
    {
        // Done before the fetch, so that the last saved values hold while it runs and also if it
        // fails.
        ApplyCache();
        Remote.SetDefaults(ABTestManager.Instance.getDefaultGroup()).Then(_ =>
        {
            Log.Info("[RemoteConfig] RemoteConfig configured and ready!");
            Log.Info("[RemoteConfig] test1 = " + Remote.Values.GetValueOrDefault(nameof(ABTestGroup.HueChangeTest)));
        });
        Log.Info("[RemoteConfig] FetchAsync");
        // Zero expiration makes the service ask the server instead of reusing an earlier fetch.
        Remote.Fetch(cacheExpiration: TimeSpan.Zero).Then(OnFetched);
    }

    private void ApplyCache()
    {
        _cacheRemoteConfig = [];
        foreach (var (key, stored) in LenientJson.Parse(LocalStorage.GetString(CacheKey)).Members())
        {
            // Only whole numbers that fit an int are taken over: 12 is kept, while "12" in quotes,
            // 1.5 or 3000000000 is skipped and is gone from the cache at the next save.
            if (stored is not JsonValue number || !number.TryGetValue(out int value)) continue;
            _cacheRemoteConfig[key] = value;
            setRemoteConfigValue(key, value, fromServer: false);
        }

        UpdateHintPrice();
    }

    private void OnFetched(Task fetch)
    {
        Log.Info(fetch.IsCanceled ? "[RemoteConfig] Fetch canceled."
            : fetch.IsFaulted ? "[RemoteConfig] Fetch encountered an error."
            : "[RemoteConfig] Fetch completed successfully!");

        // The task's outcome is only logged; what happens next depends on the status that the
        // service reports.
        switch (Remote.LastFetch.Status)
        {
            case FetchStatus.Success:
                Remote.Activate().Then(_ => OnActivated());
                break;
            case FetchStatus.Throttled:
                Log.Info("[RemoteConfig] Fetch throttled until " + Remote.LastFetch.ThrottledUntil);
                break;
            case FetchStatus.Failed:
                Log.Info("[RemoteConfig] Fetch failed for unknown reason");
                break;
            case FetchStatus.Pending:
                Log.Info("[RemoteConfig] Latest Fetch call still pending.");
                break;
        }
    }

    private void OnActivated()
    {
        Log.Info($"[RemoteConfig] Remote data loaded and ready (last fetch time {Remote.LastFetch.FetchTime}).");
        // Values are merged into the cache, so a key that the server no longer sends keeps its
        // last saved value.
        foreach (var (key, value) in Remote.Values)
        {
            Log.Info("[RemoteConfig] key : " + key);
            Log.Info("[RemoteConfig] value : " + value);
            // The range is checked first, so that the casts to int lose nothing: 3000000000 is
            // logged and skipped, and the remaining keys are still applied. Keys with the test
            // prefix go to ABTestManager and are not cached.
            if (value is < int.MinValue or > int.MaxValue) Log.Error($"[RemoteConfig] \"{key}\" is out of range.");
            else if (key.StartsWith(TestKeyPrefix, StringComparison.Ordinal)) ABTestManager.Instance.setABGroup(key, value);
            else setRemoteConfigValue(key, (int)value, fromServer: true);
        }

        // Saved after the loop, so the cache is written once, with all accepted values in it.
        saveRemoteConfigToLocal();
    }
}
