using System.Buffers.Binary;
using TallyBloom.Harness.Processes;

namespace TallyBloom.Harness.Window;

/// <summary>
/// A sound server of its own with one output that plays into nothing, whose mix can be recorded. It can be stopped and
/// started again under the same address, as a desktop's server is when it crashes or is restarted.
/// </summary>
internal sealed class SoundServer : IDisposable
{
    public const int SampleRate = 48_000;

    private const string Output = "out";

    private readonly TempFolder _folder = new();
    private ChildProcess? _server;

    public SoundServer() => Start();

    public static bool IsAvailable => VirtualDisplay.IsOnPath("pulseaudio") && VirtualDisplay.IsOnPath("parecord");

    /// <summary>The environment that sends a program's sound here.</summary>
    public IEnumerable<KeyValuePair<string, string?>> Variables =>
        [new("PULSE_SERVER", $"unix:{Socket}"), new("PULSE_RUNTIME_PATH", _folder.Path)];

    private string Socket => Path.Combine(_folder.Path, "native");

    public void Start()
    {
        Stop();
        _server = new ChildProcess("pulseaudio",
        [
            "--daemonize=no", "--exit-idle-time=-1", "--disallow-exit", "-n", "--log-target=stderr",
            $"--load=module-native-protocol-unix auth-anonymous=1 socket={Socket}", $"--load=module-null-sink sink_name={Output}",
        ], Environment());
        _server.WaitUntil(() => Ask("pactl", "info").Any(line => line.Contains(Output)), "the sound server");
    }

    /// <summary>Ends the server at once, as a crash would.</summary>
    public void Stop()
    {
        _server?.Dispose();
        _server = null;
        File.Delete(Socket);
    }

    /// <summary>Records what the output plays, mono, until the recording is disposed.</summary>
    public Recording Record() => new(this);

    public void Dispose()
    {
        Stop();
        _folder.Dispose();
    }

    private Dictionary<string, string?> Environment() => new(Variables) { ["HOME"] = _folder.Path };

    private string[] Ask(string program, params string[] arguments)
    {
        using var tool = new ChildProcess(program, ["--server", $"unix:{Socket}", .. arguments], Environment());
        tool.WaitForExit();
        return [.. tool.Output];
    }

    /// <summary>What the server's output played, from when it was made.</summary>
    public sealed class Recording : IDisposable
    {
        private readonly string _file;
        private readonly ChildProcess _recorder;

        internal Recording(SoundServer server)
        {
            _file = Path.Combine(server._folder.Path, $"recording-{Guid.NewGuid():N}.wav");
            _recorder = new ChildProcess("parecord",
            [
                "--server", $"unix:{server.Socket}", "--device", $"{Output}.monitor", "--format=float32le",
                $"--rate={SampleRate}", "--channels=1", "--latency-msec=10", "--file-format=wav", _file,
            ], server.Environment());
        }

        /// <summary>The samples so far. The recorder writes the file's header last, so the samples are found by their chunk.</summary>
        public float[] Samples()
        {
            var bytes = File.Exists(_file) ? ReadShared(_file) : [];
            var data = bytes.AsSpan().IndexOf("data"u8);
            if (data < 0) return [];

            var samples = bytes.AsSpan(data + 8);
            var result = new float[samples.Length / sizeof(float)];
            for (var i = 0; i < result.Length; i++) result[i] = BinaryPrimitives.ReadSingleLittleEndian(samples[(i * sizeof(float))..]);
            return result;
        }

        public void Dispose() => _recorder.Dispose();

        private static byte[] ReadShared(string path)
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            return copy.ToArray();
        }
    }
}
