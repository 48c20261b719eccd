/*
 * Runs the whole build of the assets: config, tables, fonts, sounds, atlases, templates, icons and
 * event content. Pack calls PackAll, which writes the plain bundles and then hands over to
 * PackScreens, where the atlases come before the templates because templates are checked against
 * the sprites' names. The steps share one Faults, which gathers errors instead of stopping at the
 * first, and one BuildCache, which spares unchanged pictures and sounds from being made again. Old
 * files are cleared only after a run without faults.
 */
using System.Text;
using TallyBloom.Engine.Templates;
using TallyBloom.Framework.Resources;
using TallyBloom.Packer.Art;
using TallyBloom.Packer.Events;
using TallyBloom.Packer.Icons;
using TallyBloom.Packer.Markup;
using TallyBloom.Packer.Sound;
using TallyBloom.Packer.Tables;
using TallyBloom.Settings;

namespace TallyBloom.Packer;

/// <summary>Turns the assets folder into the bundles and files that ship beside the game.</summary>
internal sealed class AssetPacker(string assetsFolder, string outputFolder)
{
    private const string CommonAtlas = "common_atlas";
    private const string ThemeAtlas = "theme_atlas";
    private const string EventTemplates = "PostCard";

    /// <summary>Raise it when the synthesiser changes, or the cache will serve the old sounds.</summary>
    private const string SoundVersion = "sound-1";

    private readonly SourceFolder _assets = new(assetsFolder);
    private readonly OutputFolder _output = new(outputFolder);
    /// <summary>
    /// Icons and cache lie beside the output folder, not in it: for build/data they are build/icons
    /// and build/cache.
    /// </summary>
    private readonly OutputFolder _icons = new(Path.Combine(outputFolder, "..", "icons"));
    private readonly BuildCache _cache = new(Path.Combine(outputFolder, "..", "cache"));
    private readonly Faults _faults = new();

    /// <summary>Packs as much as it can and returns everything that is wrong, so that one build shows all of it.</summary>
    public IReadOnlyList<AssetException> Pack()
    {
        // Only an AssetException is caught here. One that escapes PackAll ends the remaining
        // steps, while those caught inside Collect merely leave out their own item.
        _faults.Catch(PackAll);
        if (_faults.All.Count > 0) return _faults.All;

        // Clearing must wait for a complete run. DeleteUnused drops each result that this run did
        // not ask for, so after a run cut short it would throw away good ones.
        _output.DeleteStaleFiles();
        _icons.DeleteStaleFiles();
        _cache.DeleteUnused();
        return [];
    }

    private void PackAll()
    {
        var config = _assets["config"];
        foreach (var file in config.Files("*")) _output.Write(Path.GetRelativePath(config.Path, file), File.ReadAllBytes(file));

        var locales = new Locales(_assets["locales"], _faults);
        // The key comes from the same config folder that is copied above, so the tables are packed
        // with the key in those settings.
        var cipherKey = GameSettings.Load(config.Path, config.Path).ConfigCipherKey;
        _output.Write("Config/configs.ab", ConfigBundle.Pack(_assets["tables"], locales, cipherKey, _faults));
        _output.Write(
            "UI/font.ab", Pack(_assets["fonts"].Files("*.txt"), name => BundleLayout.Text(name + ".ttf"), File.ReadAllBytes));
        _output.Write("Audios/audios.ab", Pack(_assets["sounds"].Files("*.score"), BundleLayout.Sound, RenderScore));
        PackScreens(locales);
    }

    private void PackScreens(Locales locales)
    {
        var art = new AtlasPacker(_assets["art"], _cache, _faults);
        var common = art.Pack(_assets["art/common"]);
        var theme = art.Pack(_assets["art/theme"]);
        _output.Write($"UI/{CommonAtlas}.ab", common.Entries);
        _output.Write($"UI/{ThemeAtlas}.ab", theme.Entries);
        WriteIcons(art);

        var sources = _assets["templates"];
        var shared = SharedLibrary.Load(sources);
        // The event templates are left out here because each event packs them again below, with
        // its own style and atlas.
        foreach (var folder in sources.Folders().Where(folder => folder.Name != EventTemplates))
            _output.Write($"UI/{folder.Name.ToLowerInvariant()}.ab", Templates(folder, shared, null, CommonAtlas));

        // The Main templates are packed a second time, with the theme's overrides and with the
        // theme's sprites ahead of the common ones.
        var dusk = shared.OverriddenBy(sources.File("theme.xml"));
        _output.Write("UI/theme.ab", Templates(sources["Main"], dusk, theme, $"{ThemeAtlas}\n{CommonAtlas}"));

        var content = new ContentRoot(_output);
        foreach (var @event in _assets["events"].Folders().Where(ContentRoot.IsEvent))
        {
            // The event's sheets can use the shared kit and also the definitions in sheets
            // directly inside the event's folder.
            var eventArt = art.Borrowing(@event);
            var atlas = eventArt.Pack(@event["art"]);
            var screens = Templates(sources[EventTemplates], shared.OverriddenBy(@event.File("style.xml")), atlas, CommonAtlas);
            // Caught for each event, so that one refused by AddEvent does not keep the later ones
            // from being checked.
            _faults.Catch(
                () => content.AddEvent(@event, [.. atlas.Entries, .. screens], eventArt.Pictures(@event["banners"]), locales));
        }

        // Comes after the loop, since the manifest lists what the AddEvent calls have gathered.
        content.Finish(locales);

        List<BundleEntry> Templates(SourceFolder folder, SharedLibrary library, PackedAtlas? own, string sharedAtlases)
        {
            // A sprite is looked up in the folder's own atlas first, so it hides a common one of
            // the same name.
            var context =
                new TemplateContext(ResManager.Components, name => own?.Find(name) ?? common.Find(name), locales.HasText);
            var templates = TemplatePacker.Pack(folder, library, context, _faults);
            return templates.Count == 0
                ? []
                : [.. templates, new(BundleLayout.SharedAtlases, Encoding.UTF8.GetBytes(sharedAtlases))];
        }
    }

    /// <summary>The icon is not shipped among the data: the package puts it where each system looks.</summary>
    private void WriteIcons(AtlasPacker art)
    {
        var common = _assets["art/common"];
        // Draw gives null only when no sprite has that name. The fault is recorded and the rest of
        // the packing goes on.
        if (art.Draw(common, AppIcons.Sprite, AppIcons.Sides) is not { } pictures)
        {
            _faults.Add(new AssetException(common.Path, 0, $"There is no sprite '{AppIcons.Sprite}' to make the game's icon of."));
            return;
        }

        foreach (var (name, bytes) in AppIcons.Files(pictures)) _icons.Write(name, bytes);
    }

    private List<BundleEntry> Pack(string[] files, Func<string, string> entryName, Func<string, byte[]> convert) =>
        _faults.Collect(files, file => new BundleEntry(entryName(Path.GetFileNameWithoutExtension(file)), convert(file)));

    /// <summary>
    /// The key holds the score's text and not its file name, so a renamed score is not rendered
    /// again.
    /// </summary>
    private byte[] RenderScore(string file) =>
        _cache.GetOrAdd(SoundVersion + File.ReadAllText(file), () => ScoreRenderer.Render(file));
}
