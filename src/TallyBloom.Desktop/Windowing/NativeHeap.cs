using System.Diagnostics;
using System.Runtime.InteropServices;

namespace TallyBloom.Desktop.Windowing;

/// <summary>Left alone, glibc holds on to the memory of freed pictures and shaders. Elsewhere this does nothing.</summary>
internal sealed class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;

    private const int LargeBlockBytes = 256 * 1024;

    /// <summary>More than a frame takes and frees again, or the heap would grow and shrink all the time.</summary>
    private const int SpareBytes = 4 * 1024 * 1024;

    private static readonly TimeSpan TrimInterval = TimeSpan.FromSeconds(1);
    private static readonly bool IsGlibc = OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.Contains("musl");

    private readonly Stopwatch _sinceTrim = Stopwatch.StartNew();

    /// <summary>From now on, large blocks go back to the system as soon as they are freed.</summary>
    public NativeHeap()
    {
        if (IsGlibc) _ = (SetOption(MapThreshold, LargeBlockBytes), SetOption(TrimThreshold, SpareBytes));
    }

    /// <summary>Now and then, gives back the holes between the small blocks too.</summary>
    public void Tidy()
    {
        if (!IsGlibc || _sinceTrim.Elapsed < TrimInterval) return;

        _ = Trim(0);
        _sinceTrim.Restart();
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int Trim(nuint spareBytes);
}
