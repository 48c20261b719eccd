using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using TallyBloom.Engine.Storage;
using TallyBloom.Harness.Services;
using TallyBloom.Settings;

namespace TallyBloom.Harness.Headless;

/// <summary>A made-up player's machine: everything that outlives one run of the game.</summary>
public sealed class Machine : IDisposable
{
    public static readonly Vector2 Phone = new(960, 1704);
    public static readonly Vector2 LongPhone = new(1080, 2400);
    public static readonly Vector2 Tablet = new(1536, 2048);

    private const int MillisecondsPerDay = 86_400_000;

    private static readonly string[] Guides = ["GuideTarget", "GuideGrass", "GuideBubble", "GuideMain", "GuideDailyChallenge"];

    private int _runs;

    public int Seed { get; set; } = 1;

    public Vector2 ScreenSize { get; set; } = Phone;

    /// <summary>Moves on with every frame. Its time zone is UTC.</summary>
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 5, 20, 12, 0, 0, TimeSpan.Zero));

    public IPreferenceStore Prefs { get; set; } = new MemoryPreferenceStore();

    public HttpMessageHandler Http { get; set; } = new NoNetwork();

    /// <summary>Is handed the app after every frame, to show it. Without one nothing is drawn.</summary>
    public Action<App>? Display { get; set; }

    public FakeDevice Device { get; } = new();

    public RecordingLog Log { get; } = new();

    public ProbedServices Services { get; } = new();

    /// <summary>Changes the packaged settings before each start.</summary>
    public Func<GameSettings, GameSettings> AdjustSettings { get; set; } = settings => settings;

    /// <summary>False keeps the packaged events, and their popups, away. A content host is not affected.</summary>
    public bool HasPackagedEvents { get; set; } = true;

    public string PackageFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "data");

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("tally-bloom-").FullName;

    /// <summary>A player at that level whom nothing will interrupt: no guide, no bonus to claim and no event.</summary>
    public static Machine AtLevel(int level) => new Machine { HasPackagedEvents = false }.ReachLevel(level);

    public Machine ReachLevel(int level)
    {
        Prefs.SetInt("level", level);
        Prefs.SetInt("maxLevel", level);
        Prefs.SetInt("lastLoginDay", (int)(Clock.GetUtcNow().ToUnixTimeMilliseconds() / MillisecondsPerDay));
        Prefs.SetInt("continuedLoginDay", 1);
        Prefs.SetInt("isClaimReward", 1);
        foreach (var guide in Guides) Prefs.SetInt($"guide_{guide}", 1);
        return this;
    }

    /// <summary>Sets one value of the remote configuration, for the starts that follow.</summary>
    public Machine WithRemote(string key, long value)
    {
        var path = Path.Combine(DataFolder, "remote-config.json");
        var values = File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path))! : new JsonObject();
        values[key] = value;
        File.WriteAllText(path, values.ToJsonString());
        return this;
    }

    public void Dispose()
    {
        (Prefs as IDisposable)?.Dispose();
        Directory.Delete(DataFolder, recursive: true);
    }

    /// <summary>Each start draws other random numbers, as a real one would.</summary>
    internal Host NextHost() => new()
    {
        Clock = Clock,
        Seed = unchecked(Seed + _runs++ * 1_000_003),
        Prefs = Prefs,
        Http = Http,
        Device = Device,
        Log = Log,
        ScreenSize = ScreenSize,
        PackageFolder = PackageFolder,
        DataFolder = DataFolder,
    };
}
