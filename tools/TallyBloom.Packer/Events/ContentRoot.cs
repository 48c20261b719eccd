/*
 * Builds the content tree that the game downloads from, with a manifest of its files and a
 * catalogue of its events. AddEvent is called once for each event: it checks the event first, then
 * writes its bundle and banners and notes their digests and sizes in the shared fields. Finish
 * must come last, as it adds the name tables and turns what was gathered into the manifest and
 * catalogue.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using TallyBloom.Content.Downloads;
using TallyBloom.Data;
using TallyBloom.Data.Localization;
using TallyBloom.Framework.Json;
using TallyBloom.Framework.Resources;
using TallyBloom.LiveOps.Events;
using TallyBloom.Packer.Tables;

namespace TallyBloom.Packer.Events;

/// <summary>Writes what a content host serves, but for the dated event config: for that, a catalogue of the events.</summary>
internal sealed class ContentRoot(OutputFolder output)
{
    private const string PagesFile = "event.json";

    private readonly JsonArray _catalogue = [];
    /// <summary>
    /// These three groups map a file's path to its digest and become the manifest's file list;
    /// _sizes holds the lengths under the same paths.
    /// </summary>
    private readonly JsonObject _bundles = [];
    private readonly JsonObject _names = [];
    private readonly JsonObject _banners = [];
    private readonly Dictionary<string, long> _sizes = [];

    /// <summary>A folder that has no pages yet is a draft, and is left out.</summary>
    public static bool IsEvent(SourceFolder folder) => File.Exists(folder.File(PagesFile));

    /// <param name="banners">The trophy room's pictures, by file name.</param>
    public void AddEvent(
        SourceFolder folder, IReadOnlyList<BundleEntry> bundle, IReadOnlyList<BundleEntry> banners, Locales locales)
    {
        var file = folder.File(PagesFile);
        // A JSON node can have only one parent, so the pages are cloned before they go into the
        // new entry.
        var pages = SourceJson.Load(file).Member("postCards")?.DeepClone();
        var entry = new JsonObject { ["eventName"] = folder.Name, ["postCards"] = pages };
        if (EventConfig.FaultOf(entry) is { } fault) throw new AssetException(file, 1, $"The event cannot be played: {fault}.");
        // Other languages fall back to the English table, so a name is demanded only there. If
        // that table is missing, NamesIn gives an empty one and the event is refused.
        if (!NamesIn(locales, Language.English).Texts.ContainsKey(folder.Name))
            throw new AssetException(file, 1, "The event has no English name.");

        // Past the checks above, pages is taken to be an array. Banners and postcards count from 1
        // but unlock cards from 0: the first page needs postcard_1 and activity_card_unlock_0.
        for (var page = 0; page < pages!.AsArray().Count; page++)
        {
            Require(banners, $"{folder.Name}_{page + 1}.png", $"the banner {folder.Name}_{page + 1}");
            // The closing @ ends the sprite's name, so postcard_10 cannot pass for postcard_1.
            foreach (var sprite in (string[])[$"postcard_{page + 1}", $"activity_card_unlock_{page}"])
                Require(bundle, $"sprites/{sprite}@", $"the sprite {sprite}");
        }

        // Nothing is recorded or written until each check has passed, so a refused event leaves no
        // trace in the manifest or catalogue.
        _catalogue.Add(entry);
        AddListed(_bundles, ResManager.ActivityBundle(folder.Name), OutputFolder.Zip(bundle));
        foreach (var banner in banners) AddListed(_banners, ResManager.ActivityBannerPath + banner.Name, banner.Bytes);

        void Require(IReadOnlyList<BundleEntry> entries, string prefix, string what)
        {
            if (!entries.Any(found => found.Name.StartsWith(prefix, StringComparison.Ordinal)))
                throw new AssetException(file, 1, $"A page lacks {what}.");
        }
    }

    /// <summary>Adds the events' names in every language, and then the manifest of it all.</summary>
    public void Finish(Locales locales)
    {
        foreach (var language in Language.All)
        {
            var path = $"{ResManager.ConfigFolderPath}{TableActivity.CONFIG_NAME}_{language.FileCode}.json";
            AddListed(_names, path, Encoding.UTF8.GetBytes(NamesIn(locales, language).ToRows()));
        }

        // The groups get their parent here, and a node cannot be given a second one, so Finish can
        // run only once on an instance.
        var files = new JsonObject
        {
            [CommonDownloader.activityGroup] = _bundles,
            [CommonDownloader.configGroup] = _names,
            [CommonDownloader.bannerGroup] = _banners,
        };
        // Taken over the file list alone, before the manifest exists, since a manifest could not
        // contain its own digest. It changes when a listed path or a file's content does.
        var digest = Digest(Bytes(files));
        var manifest = new JsonObject
        {
            ["app_version"] = Config.AppVersion,
            ["md5"] = digest,
            ["fileList"] = files,
            [ProjectVersion.SizesMember] = Sizes(files),
        };
        // Written with Add and not AddListed, because the manifest does not list itself. The
        // catalogue goes out without the content folder's prefix and is not listed either.
        Add(ProjectVersion.RemotePath, Bytes(manifest));
        output.Write(PackagedContent.CatalogueFile, Bytes(_catalogue));
    }

    /// <summary>A language that has no names of its own yet gets the English ones.</summary>
    private static TextTable NamesIn(Locales locales, Language language) =>
        locales.Tables.Find(table => table.Name == $"{TableActivity.CONFIG_NAME}_{language.FileCode}")
        ?? (language == Language.English ? new TextTable("", []) : NamesIn(locales, Language.English));

    private static byte[] Bytes(JsonNode json) => Encoding.UTF8.GetBytes(json.ToCompactText());

    private static string Digest(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    private void Add(string path, byte[] bytes) => output.Write(PackagedContent.Folder + path, bytes);

    /// <summary>
    /// Digest and size come from the very bytes written, so they agree with the file. Sizes share
    /// one dictionary across the groups, so a path must not stand for different files in two
    /// groups.
    /// </summary>
    private void AddListed(JsonObject group, string path, byte[] bytes)
    {
        Add(path, bytes);
        group[path] = Digest(bytes);
        _sizes[path] = bytes.Length;
    }

    /// <summary>The length of each listed file, grouped as the list is.</summary>
    private JsonObject Sizes(JsonObject files)
    {
        var sizes = new JsonObject();
        // Walks the finished list, so sizes and digests have the same groups and paths. The lookup
        // relies on AddListed having filled both.
        foreach (var (group, paths) in files)
            sizes[group] = new JsonObject(paths!.AsObject().Select(path => KeyValuePair.Create(path.Key, (JsonNode?)_sizes[path.Key])));
        return sizes;
    }
}
