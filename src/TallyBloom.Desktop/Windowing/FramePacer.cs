using System.Diagnostics;
using TallyBloom.Engine.Hosting;
using static SDL.SDL3;

namespace TallyBloom.Desktop.Windowing;

/// <summary>Holds the loop to the app's frame rate by sleeping, unless the display's own refresh already does.</summary>
internal sealed class FramePacer(App app)
{
    private long _lastFrame;
    private long _due;

    private long Period => Stopwatch.Frequency / Math.Max(1, app.TargetFrameRate);

    /// <summary>Counts from now, so that the time spent starting up or paused is not played.</summary>
    public void Restart()
    {
        _due = Stopwatch.GetTimestamp();
        _lastFrame = _due - Period;
    }

    /// <summary>Sleeps until the next frame is due, and returns the seconds since the last.</summary>
    public float WaitForFrame()
    {
        var now = Stopwatch.GetTimestamp();
        if (now < _due)
        {
            SDL_DelayNS((ulong)Stopwatch.GetElapsedTime(now, _due).TotalNanoseconds);
            now = Stopwatch.GetTimestamp();
        }

        // Counting from when the frame was due keeps the rate exact; after a hitch, lost frames are not made up.
        _due = Math.Max(_due + Period, now + Period / 2);
        var seconds = (float)Stopwatch.GetElapsedTime(_lastFrame, now).TotalSeconds;
        _lastFrame = now;
        return seconds;
    }
}
