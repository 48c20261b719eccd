using System.Text.Json.Nodes;
using TallyBloom.Engine.Hosting;

namespace TallyBloom.Sdks.Notifications;

/// <summary>
/// Shows the notifications that fall due while the process lives, and keeps the pending ones listed in the data folder. It
/// waits on the wall clock rather than on frames, because reminders exist only while the game is paused.
/// </summary>
internal sealed class LocalNotificationService(Host host, Action<Notification>? show) : INotificationService
{
    public const string FileName = "notifications.json";

    private readonly Lock _gate = new();
    private readonly HashSet<string> _channels = [];
    private readonly List<Pending> _pending = [];

    public void RegisterChannel(NotificationChannel channel) => _channels.Add(channel.Id);

    public void Send(Notification notification)
    {
        // As on a phone, a channel that was never registered delivers nothing.
        if (!_channels.Contains(notification.ChannelId)) return;

        var pending = new Pending(notification);
        lock (_gate)
        {
            _pending.Add(pending);
            WriteSchedule();
            var wait = TimeSpan.FromTicks(Math.Max(0, (notification.FireTime - host.Clock.GetUtcNow()).Ticks));
            pending.Timer = host.Clock.CreateTimer(_ => Deliver(pending), null, wait, Timeout.InfiniteTimeSpan);
        }
    }

    public void CancelAll()
    {
        lock (_gate)
        {
            foreach (var pending in _pending) pending.Timer?.Dispose();
            _pending.Clear();
            WriteSchedule();
        }
    }

    private void Deliver(Pending pending)
    {
        lock (_gate)
        {
            if (!_pending.Remove(pending)) return;
            pending.Timer?.Dispose();
            WriteSchedule();
        }

        show?.Invoke(pending.Notification);
    }

    private void WriteSchedule()
    {
        var path = Path.Combine(host.DataFolder, FileName);
        try
        {
            if (_pending.Count == 0) File.Delete(path);
            else File.WriteAllText(path, new JsonArray([.. _pending.Select(pending => pending.ToJson())]).ToString());
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The timers deliver the notifications whether or not the list could be written.
        }
    }

    private sealed class Pending(Notification notification)
    {
        public Notification Notification => notification;

        public ITimer? Timer { get; set; }

        public JsonNode ToJson() => new JsonObject
        {
            ["channel"] = notification.ChannelId,
            ["title"] = notification.Title,
            ["text"] = notification.Text,
            ["fireTime"] = notification.FireTime,
        };
    }
}
