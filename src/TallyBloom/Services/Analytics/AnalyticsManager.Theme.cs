/*
 * Settles which theme the first run shows. initTheme answers at once when the theme is already
 * decided or the profile is older than a minute. Otherwise it keeps the callback, and DecideTheme
 * runs it when the timer ends or handleRemoteConfigInitOnce is called, whichever comes first. The
 * stored flag then closes the choice for later runs.
 */
namespace TallyBloom.Services.Analytics;

public sealed partial class AnalyticsManager
{
    private const string InitOnceKey = "remote_config_init_once";
    private const float ThemeWaitSeconds = 5;
    private const long FreshInstallMilliseconds = 60_000;

    /// <summary>1 once the first run's theme has been decided.</summary>
    private int _remoteConfigInitOnce;
    private Countdown? _initTimer;
    private Action? _initThemeCallback;

    /// <summary>Calls back when the theme is known. Only a fresh install waits for the remote values, and not for long.</summary>
    public void initTheme(Action callback)
    {
        if (IsThemeDecided())
        {
            UseStoredTheme();
            callback();
        }
        else if (ProfileAge.Milliseconds <= FreshInstallMilliseconds)
        {
            _initThemeCallback = callback;
            // A repeated call while waiting keeps the first timer, so the five seconds do not
            // start again.
            _initTimer ??= Timers.After(ThemeWaitSeconds, () => DecideTheme(timedOut: true));
        }
        else
        {
            // Without this mark, a later handleRemoteConfigInitOnce would still change the theme
            // in the middle of the run.
            MarkThemeDecided();
            callback();
        }
    }

    private static void UseStoredTheme() => ProfileManager.Instance.setThemeId(LocalStorage.GetInt(RemoteKeys.ThemeIdKey));

    private void handleRemoteConfigInitOnce()
    {
        if (!IsThemeDecided()) DecideTheme(timedOut: false);
    }

    private void DecideTheme(bool timedOut)
    {
        MarkThemeDecided();
        _initTimer?.Stop();
        // After a timeout the current theme stays. The stored id is applied at the next initTheme
        // call, which finds the theme decided.
        if (!timedOut) UseStoredTheme();
        _initThemeCallback?.Invoke();
        _initThemeCallback = null;
        LogManager.Instance.logRemoteConfigInit(timedOut);
    }

    private bool IsThemeDecided()
    {
        // Storage is read only until a 1 has been seen.
        if (_remoteConfigInitOnce != 1) _remoteConfigInitOnce = LocalStorage.GetInt(InitOnceKey);
        return _remoteConfigInitOnce == 1;
    }

    private void MarkThemeDecided() => LocalStorage.SetInt(InitOnceKey, _remoteConfigInitOnce = 1);
}
