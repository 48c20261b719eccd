using System.Collections;
using TallyBloom.Content.Downloads;
using TallyBloom.LiveOps.Events;

namespace TallyBloom.Framework.Resources;

// The loaded bundles and their holds. A bundle's key is its path under its root folder.
public sealed partial class ResManager
{
    private readonly Dictionary<string, AssetBundleInfo> _loadedAssetBundles = [];
    private readonly Dictionary<string, JsonNode> _loadedBundleManifests = [];
    private readonly HashSet<string> _unreadableBundles = [];

    /// <summary>Unloads every bundle and destroys the manager.</summary>
    public static void Release()
    {
        if (!InstanceExists) return;
        foreach (var info in Instance._loadedAssetBundles.Values) info.assetBundle.Unload();
        DestroySelf();
    }

    /// <summary>How many loads hold the bundle; 0 when it is not loaded.</summary>
    public int HoldsOn(string abSubPath) => _loadedAssetBundles.GetValueOrDefault(abSubPath)?.referencedCount ?? 0;

    /// <summary>Releases one hold, and unloads the bundle with the last. What is still on screen stays whole.</summary>
    /// <param name="isThorough">Also drops the assets that were loaded from the bundle.</param>
    public void UnloadAssetBundle(string abSubPath, bool isThorough = true)
    {
        if (!_loadedAssetBundles.ContainsKey(abSubPath)) return;
        foreach (var dependency in DependenciesOf(abSubPath, needLoad: false)) ReleaseHold(dependency, isThorough);
        ReleaseHold(abSubPath, isThorough);
    }

    /// <summary>Frees the pictures and sounds that nothing refers to any more.</summary>
    public void UnloadUnusedAssets() => GC.Collect();

    public void LoadABAsync(string subPath, bool checkDependency, Action<Bundle> callback, bool usePersistDataPath = false) =>
        this.StartRoutine(OpenOverFrames(subPath, checkDependency, callback, usePersistDataPath));

    private Bundle? LoadAssetsFromAB(string subPath, bool usePersistDataPath = false, bool checkDependency = false)
    {
        if (checkDependency)
        {
            foreach (var dependency in DependenciesOf(subPath, needLoad: true)) LoadAssetsFromAB(dependency, usePersistDataPath);
        }

        if (!_loadedAssetBundles.TryGetValue(subPath, out var info))
        {
            if (Open(subPath, usePersistDataPath) is not { } bundle) return null;
            _loadedAssetBundles[subPath] = info = new AssetBundleInfo(bundle);
        }

        info.referencedCount++;
        return info.assetBundle;
    }

    private Bundle? Open(string subPath, bool usePersistDataPath)
    {
        var path = ResUtil.Resolve(usePersistDataPath ? ResUtil.PersistDataPath : ResUtil.DataPath, subPath);
        if (path is null) return null;
        // Only downloads are replaced while the game runs; what it ships with stays as it was installed.
        if (Bundle.Open(path, isReplaceable: usePersistDataPath) is { } bundle) return bundle;

        // Once in a run: what the bundle holds is asked for again at every refresh of the screen that shows it.
        if (!File.Exists(path) || !_unreadableBundles.Add(subPath)) return null;
        Log.Error($"[ResManager] The bundle {subPath} cannot be opened.");

        // A download may have been damaged on the disk since it was checked; the host may have it whole.
        if (usePersistDataPath && CacheFiles.Attempt(() => File.Delete(path)) is null)
            ActivityManager.Instance.downloadAllResource();
        return null;
    }

    private void ReleaseHold(string subPath, bool isThorough)
    {
        if (!_loadedAssetBundles.TryGetValue(subPath, out var info) || --info.referencedCount > 0) return;
        _loadedAssetBundles.Remove(subPath);
        if (isThorough) info.assetBundle.Unload();
    }

    // Opening the bundle and reading the asset take a frame each.
    private void LoadOverFrames<T>(string subPath, Func<Bundle, T?> read, Action<T> callback, Action? onMissing) where T : class
    {
        this.StartRoutine(OpenOverFrames(subPath, checkDependency: false, ReadNextFrame, usePersistDataPath: false, onMissing));

        void ReadNextFrame(Bundle bundle) => this.After(0, () =>
        {
            if (read(bundle) is { } asset) callback(asset);
            else onMissing?.Invoke();
        });
    }

    private IEnumerator OpenOverFrames(
        string subPath, bool checkDependency, Action<Bundle> callback, bool usePersistDataPath, Action? onMissing = null)
    {
        if (!_loadedAssetBundles.ContainsKey(subPath)) yield return null;
        if (LoadAssetsFromAB(subPath, usePersistDataPath, checkDependency) is { } bundle) callback(bundle);
        else onMissing?.Invoke();
    }

    private string[] DependenciesOf(string subPath, bool needLoad) =>
        GetOrLoadBundleManifest(subPath, needLoad).Member(subPath).Map(dependency => dependency.AsText() ?? "");

    /// <summary>A folder's manifest lies in a bundle named after it, and maps each key to the keys it depends on.</summary>
    private JsonNode? GetOrLoadBundleManifest(string bundleSubPath, bool needLoad)
    {
        var key = bundleSubPath[..(bundleSubPath.LastIndexOf('/') + 1)] + SplitPath(bundleSubPath).Folder;
        if (_loadedBundleManifests.TryGetValue(key, out var manifest) || !needLoad) return manifest;

        manifest = LenientJson.Parse(Open(key, usePersistDataPath: false)?.LoadText("AssetBundleManifest"));
        return manifest is null ? null : _loadedBundleManifests[key] = manifest;
    }

    private sealed record AssetBundleInfo(Bundle assetBundle)
    {
        public int referencedCount { get; set; }
    }
}
