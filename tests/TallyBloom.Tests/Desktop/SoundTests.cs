using System.Diagnostics;
using TallyBloom.Desktop.Sound;
using TallyBloom.Harness.Processes;
using TallyBloom.Harness.Window;

namespace TallyBloom.Tests.Desktop;

/// <summary>The window's sound, heard through a real sound server on a desktop.</summary>
public sealed class SoundTests : IDisposable
{
    /// <summary>The stretch over which loudness is measured: five periods of the tone.</summary>
    private const int Window = SoundServer.SampleRate / 200;

    /// <summary>
    /// The longest that the sound may take to fall silent, or to come back. The mix fades over a quarter of a second, exactly,
    /// as its own tests show; on a busy machine the device's thread may be late with any part of it.
    /// </summary>
    private const float LongestFadeSeconds = 1f;

    private static readonly float Steady = InputCheck.ToneLevel / MathF.Sqrt(2);

    private static readonly TimeSpan FewSeconds = TimeSpan.FromSeconds(6);

    private readonly SoundServer _server = new();
    private readonly RealWindow _window = new(VirtualDisplay.UsualWindowManager);

    public SoundTests()
    {
        foreach (var (name, value) in _server.Variables) _window.Variables[name] = value;
        _window.Start(BuiltProgram.Harness, InputCheck.CommandName);
        _window.WaitForLog("with sound");
    }

    [SoundFact]
    public void MinimisingPausesTheSoundOnceItIsSilentAndRestoringHasItHeardAgain()
    {
        using var recording = _server.Record();
        WaitForTone(recording);

        _window.Minimise();
        _window.WaitForLog("] Paused");
        _window.WaitUntil(() => Loudness(recording.Samples()).TakeLast(20).All(level => level < 0.01f), "the sound to stop");
        _window.Restore();
        _window.WaitForLog("] Resumed");
        WaitForTone(recording);

        // The pause is the longest silence; a busy machine may leave short gaps elsewhere.
        var levels = Loudness(recording.Samples());
        var (quiet, length) = LongestRun(levels, level => level < 0.1f * Steady);
        var back = Array.FindIndex(levels, quiet + length, level => level > 0.9f * Steady);
        Assert.InRange(SecondsBetween(levels, 0.9f, 0.1f, quiet), 0f, LongestFadeSeconds);
        Assert.InRange(SecondsBetween(levels, 0.1f, 0.9f, back), 0f, LongestFadeSeconds);
    }

    [SoundFact]
    public void ASoundServerThatGoesAwayAndComesBackIsHeardAgainWithALineEachWay()
    {
        _server.Stop();
        _window.WaitForLog(AudioDevice.LostMessage);

        _server.Start();
        var restarted = Stopwatch.GetTimestamp();
        _window.WaitForLog(AudioDevice.FoundMessage);
        Assert.InRange(Stopwatch.GetElapsedTime(restarted), TimeSpan.Zero, FewSeconds);
        using var recording = _server.Record();
        WaitForTone(recording);

        Assert.Single(_window.Log, line => line.Contains(AudioDevice.LostMessage));
        Assert.Single(_window.Log, line => line.Contains(AudioDevice.FoundMessage));
        Assert.Empty(_window.LoggedErrors);
    }

    public void Dispose()
    {
        _window.Dispose();
        _server.Dispose();
    }

    private void WaitForTone(SoundServer.Recording recording) => _window.WaitUntil(
        () => Loudness(recording.Samples()).TakeLast(40) is var last && last.Count() == 40
              && last.All(level => Math.Abs(level - Steady) < 0.1f * Steady),
        "the tone to be heard");

    /// <summary>The root mean square of each window of the recording.</summary>
    private static float[] Loudness(float[] samples) =>
    [
        .. samples.Chunk(Window).Where(chunk => chunk.Length == Window)
            .Select(chunk => MathF.Sqrt(chunk.Sum(sample => sample * sample) / Window)),
    ];

    private static (int Start, int Length) LongestRun(float[] levels, Func<float, bool> holds)
    {
        var (best, start) = ((Start: 0, Length: 0), 0);
        for (var i = 0; i <= levels.Length; i++)
        {
            if (i < levels.Length && holds(levels[i])) continue;
            if (i - start > best.Length) best = (start, i - start);
            start = i + 1;
        }

        return best;
    }

    /// <summary>How long the loudness took to pass from one share of the steady level to another, ending at a window.</summary>
    private static float SecondsBetween(float[] levels, float from, float to, int end)
    {
        var falling = from > to;
        var start = end;
        while (start > 0 && (falling ? levels[start - 1] < from * Steady : levels[start - 1] > from * Steady)) start--;
        return (end - start) * (float)Window / SoundServer.SampleRate;
    }
}
