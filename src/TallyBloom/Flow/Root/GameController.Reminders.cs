using TallyBloom.Sdks.Notifications;

namespace TallyBloom.Flow.Root;

// Reminders to come back. They exist only while the game is paused.
public sealed partial class GameController
{
    private const int ReminderDays = 5;

    private static readonly EnumTextKey[] ReminderTexts =
        [EnumTextKey.notification_1, EnumTextKey.notification_2, EnumTextKey.notification_3, EnumTextKey.notification_4];

    /// <summary>One a day, never with the text of the day before.</summary>
    public void scheduleLocalNotification()
    {
        var reminders = new List<LocalNotification>();
        var pick = -1;
        for (var day = 1; day <= ReminderDays; day++)
        {
            pick = Util.getRandomNumNoRepeating(0, ReminderTexts.Length, pick);
            var text = LocaleManager.L(ReminderTexts[pick]);
            reminders.Add(new LocalNotification("dailypush", day * TimeUtil.SecondsPerDay, Config.displayName, text));
            Log.Info("Notification content : " + text);
        }

        Util.startNotification(reminders);
    }

    public void unscheduleAllLocalNotification() => Util.unscheduleAllLocalNotification();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            scheduleLocalNotification();
            return;
        }

        unscheduleAllLocalNotification();
        AdManager.Instance.showInterstitialFromBackGround();
    }

    // A run that ended while paused has left its reminders behind.
    private void initLocalNotification()
    {
        unscheduleAllLocalNotification();
        Game.Services.Notifications.RegisterChannel(new NotificationChannel(
            Util.NotificationChannelId, "Default Android Channel", "Generic notifications", NotificationImportance.High));
    }
}
