using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace TallyBloom.Harness.Processes;

/// <summary>A program run beside the harness, with its output kept. It is killed when disposed.</summary>
public sealed class ChildProcess : IDisposable
{
    /// <summary>How long anything may take on a busy machine before it counts as hung.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private static readonly TimeSpan UsualPoll = TimeSpan.FromMilliseconds(20);

    private readonly Process _process;
    private readonly ConcurrentQueue<string> _output = new();
    private readonly ConcurrentQueue<string> _errors = new();
    private readonly Thread[] _readers;

    /// <param name="environment">Variables to set; a null value removes one.</param>
    public ChildProcess(string program, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>()) start.Environment[name] = value;
        _process = Process.Start(start)!;
        _readers = [Collect(_process.StandardOutput, _output), Collect(_process.StandardError, _errors)];
    }

    public bool HasExited => _process.HasExited;

    public IReadOnlyCollection<string> Output => _output;

    public IReadOnlyCollection<string> Errors => _errors;

    /// <summary>Runs one of the solution's executables, as built in the same configuration as the caller.</summary>
    public static ChildProcess StartBuilt(
        BuiltProgram program, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null) =>
        new(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", [program.Location, .. arguments], environment);

    /// <summary>Returns the exit code, once all of the output has been read.</summary>
    public int WaitForExit(TimeSpan? patience = null)
    {
        if (!_process.WaitForExit(patience ?? Patience))
            throw new TimeoutException($"{_process.StartInfo.FileName} did not end.");
        foreach (var reader in _readers) reader.Join(Patience);
        return _process.ExitCode;
    }

    /// <summary>Gives it that long to end by itself, then kills it with whatever it started, which may hold its output open.</summary>
    public void EndWithin(TimeSpan grace)
    {
        if (!_process.WaitForExit(grace)) _process.Kill(entireProcessTree: true);
        WaitForExit();
    }

    /// <summary>Polls until the condition holds. Fails when the program ends first, or patience does.</summary>
    public void WaitUntil(Func<bool> condition, string what, TimeSpan? poll = null)
    {
        var started = Stopwatch.GetTimestamp();
        while (!condition())
        {
            if (HasExited || Stopwatch.GetElapsedTime(started) > Patience)
            {
                throw new TimeoutException($"Gave up waiting for {what}.\n{string.Join('\n', Errors)}");
            }

            Thread.Sleep(poll ?? UsualPoll);
        }
    }

    /// <summary>Sends a signal. Not on Windows.</summary>
    public void Send(UnixSignal signal)
    {
        if (!HasExited) _ = SendSignal(_process.Id, (int)signal);
    }

    public void Kill()
    {
        _process.Kill();
        WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }

    // Threads of its own, because tests that block the pool's would starve an asynchronous reader.
    private static Thread Collect(StreamReader reader, ConcurrentQueue<string> lines)
    {
        var thread = new Thread(() =>
        {
            while (reader.ReadLine() is { } line) lines.Enqueue(line);
        });
        thread.IsBackground = true;
        thread.Start();
        return thread;
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int process, int signal);
}
