namespace TallyBloom.Engine.Animation;

/// <summary>
/// Calls back on the main thread once that many seconds of the host's clock have passed, whatever the time scale and
/// however slowly the frames come: for waits on the world outside, such as a host that is to be asked again. It dies
/// with the run.
/// </summary>
public sealed class HostTimer
{
    private static readonly RunLocal<HashSet<HostTimer>> Running = new(() => []);

    private readonly Action _callback;
    private ITimer? _timer;

    private HostTimer(Action callback) => _callback = callback;

    public bool IsActive => _timer is not null;

    public static HostTimer After(float seconds, Action callback)
    {
        var (app, timer) = (App.Current, new HostTimer(callback));
        Running.Value.Add(timer);
        timer._timer = app.Host.Clock.CreateTimer(
            _ => app.Post(timer.Fire), null, TimeSpan.FromSeconds(Math.Max(0, seconds)), Timeout.InfiniteTimeSpan);
        return timer;
    }

    public void Stop()
    {
        _timer?.Dispose();
        _timer = null;
        Running.Value.Remove(this);
    }

    /// <summary>Called when the run ends.</summary>
    internal static void StopAll()
    {
        foreach (var timer in Running.Value.ToArray()) timer.Stop();
    }

    private void Fire()
    {
        if (!IsActive) return;
        Stop();
        Log.Guard(_callback);
    }
}
