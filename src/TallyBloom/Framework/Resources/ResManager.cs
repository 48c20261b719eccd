using TallyBloom.Engine.Audio;
using TallyBloom.Sdks;

namespace TallyBloom.Framework.Resources;

/// <summary>
/// Finds assets by name, in the packaged bundles or in the download cache. What is missing loads as null, or calls only
/// <c>onMissing</c>. Every load takes a hold on its bundle.
/// </summary>
public sealed partial class ResManager : SingletonPersistent<ResManager>
{
    public const string UIFolderPath = "UI/";
    public const string ShippedFontFolder = "fonts/";
    public const string AudioPath = "Audios/";
    public const string ActivityPath = "Activity/";
    public const string ActivityBannerPath = "ActivityBanner/";
    public const string ServerPath = "Server/";
    public const string AudiosAbName = "audios";
    public const string ABPattern = ".ab";
    public const string versionPattern = ".version";
    public const string projectVersionPath = "Version/";
    public const string projectVersionName = "project" + versionPattern;
    public const string localVersionName = "local" + versionPattern;

    private Template? _rewardItemPrefab;

    /// <summary>The components that templates may name.</summary>
    public static ComponentCatalog Components { get; } = new(typeof(ResManager).Assembly, typeof(OutsideServices).Assembly);

    public Template? RewardItemPrefab => _rewardItemPrefab ??= LoadScenePrefab("Common", "RewardItem");

    /// <summary>The key of the bundle that holds a folder of screens.</summary>
    public static string SceneBundle(string UIName) => UIFolderPath + UIName.ToLowerInvariant() + ABPattern;

    /// <summary>The key of a live event's bundle, which is also its path under the download cache.</summary>
    public static string ActivityBundle(string activityName) => ActivityPath + activityName.ToLowerInvariant() + ABPattern;

    /// <param name="uiSubPath">"UI/Folder/Template", or "Activity/Event/Template" for a downloaded screen.</param>
    public ResLoader LoadUI(string uiSubPath)
    {
        var (folder, name) = SplitPath(uiSubPath);
        return uiSubPath.StartsWith(ActivityPath, StringComparison.Ordinal)
            ? new ResLoader(name, ActivityBundle(folder), LoadActivityPrefab(folder, name))
            : new ResLoader(name, SceneBundle(folder), LoadScenePrefab(folder, name));
    }

    /// <summary>A template by its "Folder/Template" path, such as "Effect/MatchOne".</summary>
    public Template? LoadBuiltIn(string path) => LoadUI(UIFolderPath + path).PrefabObj;

    public Template? LoadScenePrefab(string UIName, string prefabName) =>
        LoadAssetsFromAB(SceneBundle(UIName))?.LoadTemplate(prefabName, Components);

    public void LoadScenePrefabAsync(string UIName, string prefabName, Action<Template> callback, Action? onMissing = null) =>
        LoadOverFrames(SceneBundle(UIName), bundle => bundle.LoadTemplate(prefabName, Components), callback, onMissing);

    public Template? LoadActivityPrefab(string activityName, string prefabName) =>
        LoadAssetsFromAB(ActivityBundle(activityName), usePersistDataPath: true)?.LoadTemplate(prefabName, Components);

    // A bundle holds one atlas, so in the three loads below it is the bundle that selects it.
    public Atlas? LoadActivitySpriteAtlas(string activityName, string atlasName) =>
        LoadAssetsFromAB(ActivityBundle(activityName), usePersistDataPath: true)?.LoadAtlas();

    public Atlas? loadAtlasFromLocal(string folderName, string atlasName) => LoadAtlas(UIFolderPath + atlasName, atlasName);

    public Atlas? LoadAtlas(string abName, string atlasName) => LoadAssetsFromAB(abName + ABPattern)?.LoadAtlas();

    public Sprite? LoadImage(string subPath, string imageName, bool checkDependency = false, bool usePersistDataPath = false) =>
        LoadAssetsFromAB(subPath, usePersistDataPath, checkDependency)?.LoadAtlas()?.GetSprite(imageName);

    public AudioClip? LoadAudioClip(string abName, string audioName) =>
        LoadAssetsFromAB(AudioPath + abName + ABPattern)?.LoadAudioClip(audioName);

    public void LoadAudioClipAsync(string abName, string audioName, Action<AudioClip> callback, Action? onMissing = null) =>
        LoadOverFrames(AudioPath + abName + ABPattern, bundle => bundle.LoadAudioClip(audioName), callback, onMissing);

    /// <summary>A font asset is a text that lists the system's families to use, after the faces shipped in the package.</summary>
    public Font? LoadFont(string abName, string fontName) =>
        LoadAssetsFromAB(UIFolderPath + abName + ABPattern)?.LoadText(fontName + ".ttf") is { } families
            ? Font.Parse(fontName, families, ShippedFontFiles())
            : null;

    public bool IsDownloadResExist(string subPath) => File.Exists(ResUtil.Resolve(ResUtil.PersistDataPath, subPath));

    // The first template to be read already needs the shared sprites and the font.
    protected override void OnCreate() => _ = (AtlasLoader.Instance, FontLoader.Instance);

    private static (string Folder, string Name) SplitPath(string path) =>
        path.Split('/') is [.., var folder, var name] ? (folder, name) : ("", path);

    /// <summary>In name order, so that the choice is the same on every system.</summary>
    private static string[] ShippedFontFiles()
    {
        var folder = ResUtil.PackagePath + ShippedFontFolder;
        if (!Directory.Exists(folder)) return [];
        return [.. Directory.EnumerateFiles(folder).Where(IsFontFile).Order(StringComparer.Ordinal)];

        static bool IsFontFile(string file) => Path.GetExtension(file).ToLowerInvariant() is ".ttf" or ".otf";
    }
}
