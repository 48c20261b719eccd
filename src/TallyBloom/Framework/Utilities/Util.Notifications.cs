/*
 * Turns reminders given as delays into notifications with a fire time. startNotification passes
 * each reminder through scheduleLocalNotification and logs it. It cancels nothing, so calling it
 * again sends the list again unless unscheduleAllLocalNotification runs in between.
 */
using TallyBloom.Sdks.Notifications;

namespace TallyBloom.Framework.Utilities;

public static partial class Util
{
    public const string NotificationChannelId = "AndroidChannel";

    /// <summary>Reminders are only ever cancelled all together, so the system is not given the id.</summary>
    public static void scheduleLocalNotification(string notifyId, int notifySeconds, string title, string content)
    {
        var fireTime = App.Current.Host.Clock.GetLocalNow().AddSeconds(notifySeconds);
        Game.Services.Notifications.Send(new Notification(NotificationChannelId, title, content, fireTime));
    }

    public static void startNotification(IEnumerable<LocalNotification> list)
    {
        foreach (var (index, reminder) in list.Index())
        {
            // The index tells reminders with the same notifyId apart in the log: two named "a"
            // become a_0 and a_1.
            var id = $"{reminder.notifyId}_{index}";
            scheduleLocalNotification(id, reminder.notifySeconds, reminder.title, reminder.content);
            Log.Info($"id{id}  tiem{reminder.notifySeconds}   content{reminder.content}");
        }
    }

    public static void unscheduleAllLocalNotification() => Game.Services.Notifications.CancelAll();
}
