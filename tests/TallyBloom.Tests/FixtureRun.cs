using System.Globalization;
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using TallyBloom.Engine.Assets;
using TallyBloom.Engine.Hosting;
using TallyBloom.Framework.Json;
using TallyBloom.Sdks;
using TallyBloom.Services;
using TallyBloom.Services.Analytics;
using TallyBloom.Settings;

namespace TallyBloom.Tests;

/// <summary>The game's managers without its scene, on a package that holds only what the test puts there.</summary>
internal sealed class FixtureRun : HeadlessApp
{
    private static readonly string RealPackage = Path.Combine(AppContext.BaseDirectory, "data");

    private readonly Dictionary<string, string> _tables = [];

    public FixtureRun(string culture = "en-US", HttpMessageHandler? http = null) : base(EmptyMachine(culture, http)) =>
        Configure();

    public static void WriteBundle(string path, params IEnumerable<(string Entry, string Text)> entries)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var zip = new ZipArchive(File.Create(path), ZipArchiveMode.Create);
        foreach (var (entry, text) in entries)
        {
            using var stream = zip.CreateEntry(entry).Open();
            stream.Write(Encoding.UTF8.GetBytes(text));
        }
    }

    /// <summary>Packs a table. All of a run's tables must be packed before it loads the first.</summary>
    public void Table(string name, string text)
    {
        _tables[BundleLayout.Text(name)] = text;
        WriteBundle(Path.Combine(Machine.PackageFolder, "Config/configs.ab"), _tables.Select(table => (table.Key, table.Value)));
    }

    public void Texts(string name, params (string Key, string Value)[] rows) =>
        Table(name, rows.ToJsonArray(row => new JsonObject { ["key"] = row.Key, ["value"] = row.Value }).ToJsonString());

    public void Restart()
    {
        App.Dispose();
        App = new App(Machine.NextHost());
        Configure();
    }

    /// <summary>Lets the waiting analytics events out; gives the chosen parameters of each one of this name as a line.</summary>
    public string[] Sent(string eventName, params string[] parameters)
    {
        AnalyticsManager.Instance.Init();
        RunUntil(() => AnalyticsManager.Instance.sdkInitialized);
        return
        [
            .. Machine.Services.EventsNamed(eventName)
                .Select(sent => string.Join(' ', parameters.Select(name => sent.Parameters[name]))),
        ];
    }

    private static Machine EmptyMachine(string culture, HttpMessageHandler? http)
    {
        var machine = new Machine { Http = http ?? new NoNetwork(), Device = { Culture = CultureInfo.GetCultureInfo(culture) } };
        machine.PackageFolder = Path.Combine(machine.DataFolder, "package");
        return machine;
    }

    private void Configure()
    {
        // The app asks for the invariant culture; keys and paths must come out right even without that.
        CultureInfo.CurrentCulture = Machine.Device.Culture;
        var services = OutsideServices.CreateLocal(App.Host, new ServiceScreens());
        Game.Configure(GameSettings.Load(RealPackage, Machine.DataFolder), Machine.Services.Around(services));
    }
}
