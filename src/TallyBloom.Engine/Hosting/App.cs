using System.Collections.Concurrent;
using System.Globalization;

namespace TallyBloom.Engine.Hosting;

/// <summary>One run of the game, stepped frame by frame by whoever hosts it.</summary>
public sealed class App : IDisposable
{
    [ThreadStatic] private static App? _current;

    private readonly ConcurrentQueue<Action> _posted = new();

    /// <summary>Starts a run on the calling thread, which becomes its main thread.</summary>
    public App(Host host)
    {
        _current = this;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Host = host;
        Random = new Random(host.Seed);
    }

    public static App Current => _current ?? throw new InvalidOperationException("No app is running on this thread.");

    public Host Host { get; }

    /// <summary>The generator behind everything that affects play.</summary>
    public Random Random { get; }

    internal RunState State { get; } = new();

    internal LogLevel LogFilter { get; set; }

    /// <summary>Runs the action on the main thread at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Runs one frame.</summary>
    public void Step(float seconds)
    {
        for (var waiting = _posted.Count; waiting > 0 && _posted.TryDequeue(out var action); waiting--) Log.Guard(action);
        Host.Prefs.Save();
    }

    public void Dispose()
    {
        if (_current == this) _current = null;
    }
}
