using TallyBloom.Engine.Device;
using TallyBloom.Engine.Storage;

namespace TallyBloom.Engine.Hosting;

/// <summary>Everything a run takes from the outside world. The same host and the same input give the same run.</summary>
public sealed record Host
{
    /// <summary>Wall clock and time zone.</summary>
    public required TimeProvider Clock { get; init; }

    public required int Seed { get; init; }

    public required IPreferenceStore Prefs { get; init; }

    public required HttpMessageHandler Http { get; init; }

    public required IDevice Device { get; init; }

    public required ILogSink Log { get; init; }

    /// <summary>Width and height in pixels at start. It fixes the screen's shape for the run.</summary>
    public required Vector2 ScreenSize { get; init; }

    /// <summary>The read-only folder of packed assets.</summary>
    public required string PackageFolder { get; init; }

    /// <summary>The player's own, writable folder.</summary>
    public required string DataFolder { get; init; }
}
