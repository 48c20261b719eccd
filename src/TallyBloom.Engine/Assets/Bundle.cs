using System.Text;
using System.Xml;
using TallyBloom.Engine.Audio;
using TallyBloom.Engine.Templates;

namespace TallyBloom.Engine.Assets;

/// <summary>A packed file of templates, sprites, sounds and texts. An asset that is absent or damaged loads as null.</summary>
public sealed class Bundle
{
    /// <summary>Longer sounds, which are the music, are played from the disk.</summary>
    private const long StreamedFromBytes = 2 * 1024 * 1024;

    private readonly Dictionary<string, Template?> _templates = [];
    private readonly Dictionary<string, AudioClip?> _clips = [];
    private Archive? _archive;
    private Atlas? _atlas;
    private string[]? _sharedAtlases;

    private Bundle(Archive archive) => _archive = archive;

    /// <summary>Null when the file is missing, truncated or hostile.</summary>
    /// <param name="isReplaceable">False for a file that nothing rewrites while the game runs, such as one it ships with.</param>
    public static Bundle? Open(string path, bool isReplaceable = true) =>
        Archive.Open(path, isReplaceable) is { } archive ? new Bundle(archive) : null;

    public Template? LoadTemplate(string name, ComponentCatalog components) => Cached(_templates, name, () =>
    {
        if (_archive?.Read(BundleLayout.Template(name)) is not { } markup) return null;
        try
        {
            return TemplateReader.Read(
                TemplateReader.ParseMarkup(new MemoryStream(markup)), new TemplateContext(components, FindSprite));
        }
        catch (Exception fault) when (fault is XmlException or TemplateException)
        {
            Log.Error($"[Bundle] The template {name} cannot be read: {fault.Message}");
            return null;
        }
    });

    public Atlas? LoadAtlas() =>
        _atlas ??= _archive?.Read(BundleLayout.SpriteIndex) is { } index ? new Atlas(_archive, index) : null;

    public AudioClip? LoadAudioClip(string name) => Cached(_clips, name, () =>
    {
        var entry = BundleLayout.Sound(name);
        if (_archive?.Locate(entry, StreamedFromBytes) is { } file) return AudioClip.Stream(name, file);
        return _archive?.Read(entry) is { } bytes ? AudioClip.Decode(name, bytes) : null;
    });

    public string? LoadText(string name) => ReadText(BundleLayout.Text(name));

    /// <summary>
    /// Lets go of everything. Whatever is still in use, on screen or playing, stays whole for as long as it is.
    /// </summary>
    public void Unload()
    {
        (_archive, _atlas) = (null, null);
        _templates.Clear();
        _clips.Clear();
    }

    private static T? Cached<T>(Dictionary<string, T?> cache, string name, Func<T?> load) =>
        cache.TryGetValue(name, out var known) ? known : cache[name] = load();

    private string? ReadText(string entry) => _archive?.Read(entry) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    private Sprite? FindSprite(string name)
    {
        _sharedAtlases ??= ReadText(BundleLayout.SharedAtlases)?.Split('\n') ?? [];
        return LoadAtlas()?.GetSprite(name)
               ?? _sharedAtlases.Select(atlas => Atlas.Request(atlas)?.GetSprite(name)).OfType<Sprite>().FirstOrDefault();
    }
}
