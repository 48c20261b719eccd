/*
 * Checks that minimising the game schedules a reminder for each of the next five days and that
 * coming back, or starting afresh, cancels them. Pending works out what is still scheduled from
 * the notification service's recorded calls.
 */
using TallyBloom.Sdks.Notifications;

namespace TallyBloom.Tests.Flow.Root;

public sealed class ReminderTests
{
    [Fact]
    public void MinimisingSchedulesFiveDailyRemindersAndComingBackCancelsThem()
    {
        using var game = HeadlessGame.AtLevel(5);

        // Repeated rounds would show reminders piling up, and give the neighbouring texts many
        // chances to be equal.
        for (var round = 0; round < 20; round++)
        {
            game.App.SetPaused(true);

            var (pending, now) = (Pending(game), game.Machine.Clock.GetUtcNow());
            Assert.Equal([1, 2, 3, 4, 5], pending.Select(reminder => (reminder.FireTime - now).TotalDays));
            Assert.All(pending, sent => Assert.Equal(("AndroidChannel", "Tally Bloom"), (sent.ChannelId, sent.Title)));
            Assert.All(pending.Zip(pending.Skip(1)), days => Assert.NotEqual(days.First.Text, days.Second.Text));

            game.App.SetPaused(false);
            Assert.Empty(Pending(game));
        }
    }

    [Fact]
    public void AStartCancelsTheRemindersOfARunThatEndedWhileMinimised()
    {
        using var game = HeadlessGame.AtLevel(5);
        game.App.SetPaused(true);

        // Not an orderly end, so the cancelling has to come from the new start.
        game.Restart(orderly: false);

        Assert.Empty(Pending(game));
    }

    /// <summary>
    /// Walks the calls backwards to the latest CancelAll and keeps the notifications sent after it.
    /// The second Reverse restores the order of sending, which the check for days 1 to 5 depends
    /// on.
    /// </summary>
    private static List<Notification> Pending(HeadlessGame game) =>
    [
        .. game.Machine.Services.Notifications.Calls.Reverse()
            .TakeWhile(call => call.Method != nameof(INotificationService.CancelAll))
            .SelectMany(call => call.Arguments.OfType<Notification>())
            .Reverse(),
    ];
}
