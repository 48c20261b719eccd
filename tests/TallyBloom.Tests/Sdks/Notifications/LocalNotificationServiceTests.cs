/*
 * Drives the local notification service with a test clock alone, and checks both what it shows and
 * what its schedule file holds.
 */
using System.Text.Json.Nodes;
using TallyBloom.Sdks.Notifications;

namespace TallyBloom.Tests.Sdks.Notifications;

public sealed class LocalNotificationServiceTests
{
    [Fact]
    public void EachIsShownWhenItFallsDueWithoutAFrameUnlessItIsCancelled()
    {
        using var machine = new Machine();
        var schedule = Path.Combine(machine.DataFolder, LocalNotificationService.FileName);
        List<string> shown = [];
        var service = new LocalNotificationService(machine.NextHost(), notification => shown.Add(notification.Text));
        service.RegisterChannel(new NotificationChannel("reminders", "", "", NotificationImportance.High));
        foreach (var (channel, days) in new[] { ("reminders", 1), ("reminders", 2), ("unregistered", 1) })
            service.Send(new Notification(channel, "Title", $"day {days}", machine.Clock.GetUtcNow().AddDays(days)));

        // At 36 hours the reminder due at 24 has been shown and has left the file, while the one
        // due at 48 is still in it. The one for the unregistered channel is in neither.
        machine.Clock.Advance(TimeSpan.FromHours(36));
        Assert.Equal(["day 2"], JsonNode.Parse(File.ReadAllText(schedule))!.AsArray().Select(entry => (string?)entry!["text"]));
        service.CancelAll();
        // This goes well past the second reminder's time, so its absence shows that the
        // cancellation held.
        machine.Clock.Advance(TimeSpan.FromDays(5));

        Assert.Equal(["day 1"], shown);
        Assert.False(File.Exists(schedule));
    }
}
