/*
 * Starts the social service and sends it app events. initSocialSdk reports its outcome through a
 * callback, and the log methods build event names from a level or day.
 */
using TallyBloom.Sdks.Analytics;
using TallyBloom.Sdks.Social;

namespace TallyBloom.Services.Social;

/// <summary>Mirrors milestone levels and retention days to the social network as app events.</summary>
public sealed class SocialManager : Singleton<SocialManager>
{
    public const int InitSucceeded = 1;
    public const int InitFailed = 2;

    private static ISocialService Service => Game.Services.Social;

    /// <summary>
    /// The callback runs before this returns if the service is already up; otherwise it runs on the
    /// game's thread once the task ends, even if it failed. Report checks IsInitialized rather than
    /// the task's result.
    /// </summary>
    public void initSocialSdk(Action<int> callback)
    {
        if (Service.IsInitialized) Report();
        else Service.Initialize(ThreadDispatcher.Bind<bool>(onHideGame)).Then(_ => Report());

        void Report()
        {
            if (Service.IsInitialized) Service.ActivateApp();
            else Log.Info("[SocialManager] The social service failed to initialise.");
            callback(Service.IsInitialized ? InitSucceeded : InitFailed);
        }
    }

    /// <summary>The game stands still while the network's own interface covers it.</summary>
    public void onHideGame(bool isGameShown) => App.Current.TimeScale = isGameShown ? 1 : 0;

    public void logLevelComplete(int level)
    {
        // Level 20 is sent twice: as the standard event with 20 as its parameter, and as
        // "level_complete_20".
        Service.LogAppEvent(Service.StandardNames.LevelAchieved, new EventParameter(Service.StandardNames.LevelParameter, level));
        Service.LogAppEvent($"level_complete_{level}");
    }

    public void logRetentionEvent(int day)
    {
        // Day 7 gives the service's prefix followed by "d7_retention".
        Service.LogAppEvent($"{Service.StandardNames.Prefix}d{day}_retention");
        Log.Info("logRetentionEvent : " + day);
    }
}
