namespace TallyBloom.Framework.Resources;

/// <summary>Keeps the sprite atlases, and supplies them to templates that draw on an atlas outside their own bundle.</summary>
public sealed class AtlasLoader : SingletonPersistent<AtlasLoader>
{
    private readonly Dictionary<string, Atlas?> _loadedAtlaseMap = [];

    public Atlas? commonAtlas => GetAtlas(AtlasName.Common);

    public Atlas? themeAtlas => GetAtlas(AtlasName.Theme);

    /// <summary>One of the two packaged atlases, which load on first use, or one that was added; else null.</summary>
    public Atlas? GetAtlas(string atlasName)
    {
        if (_loadedAtlaseMap.TryGetValue(atlasName, out var atlas)) return atlas;
        if (atlasName is not (AtlasName.Common or AtlasName.Theme)) return null;

        var folder = atlasName == AtlasName.Common ? "Common" : "Theme";
        return _loadedAtlaseMap[atlasName] = ResManager.Instance.loadAtlasFromLocal(folder, atlasName);
    }

    /// <summary>Null until the event's bundle has been downloaded.</summary>
    public Atlas? getActivityAtlas(string activityName)
    {
        var key = activityName + "_activity";
        if (_loadedAtlaseMap.GetValueOrDefault(key) is { } cached) return cached;

        var atlas = ResManager.Instance.LoadActivitySpriteAtlas(activityName, "activityAtlas");
        if (atlas is not null) AddLoadedAtlas(key, atlas);
        return atlas;
    }

    public void RequestAtlas(string tag, Action<Atlas?> callback) =>
        callback(GetAtlas(tag) ?? ResManager.Instance.LoadAtlas(tag, tag));

    public void AddLoadedAtlas(string atlasName, Atlas? atlas) => _loadedAtlaseMap[atlasName] = atlas;

    public void RemoveLoadedAtlas(string atlasName)
    {
        if (!_loadedAtlaseMap.Remove(atlasName)) Log.Warning($"[AppLoader]: RemoveLoadedAtlas(): Atlas {atlasName} not found!");
    }

    protected override void OnEnable() => Atlas.Requested += RequestAtlas;

    protected override void OnDisable() => Atlas.Requested -= RequestAtlas;

    public static class AtlasName
    {
        public const string Common = "common_atlas";
        public const string Theme = "theme_atlas";
    }
}
