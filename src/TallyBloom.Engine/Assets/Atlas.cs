using System.Text;

namespace TallyBloom.Engine.Assets;

/// <summary>The sprites of one bundle, by name.</summary>
public sealed class Atlas
{
    private static readonly RunLocal<Action<string, Action<Atlas?>>?> Requests = new();

    private readonly Dictionary<string, Sprite> _sprites = [];

    internal Atlas(Archive archive, byte[] index)
    {
        foreach (var line in Encoding.UTF8.GetString(index).Split('\n'))
            if (SpriteInfo.Parse(line) is { } info)
                _sprites[info.Name] = new Sprite(info, density => archive.Read(BundleLayout.Sprite(info.Name, density)));
    }

    /// <summary>
    /// Raised when a template needs an atlas that is not in its own bundle. The listener answers at once, by the callback.
    /// </summary>
    public static event Action<string, Action<Atlas?>> Requested
    {
        add => Requests.Value += value;
        remove => Requests.Value -= value;
    }

    public IReadOnlyCollection<Sprite> Sprites => _sprites.Values;

    public Sprite? GetSprite(string name) => _sprites.GetValueOrDefault(name);

    internal static Atlas? Request(string name)
    {
        Atlas? answer = null;
        Requests.Value?.Invoke(name, atlas => answer = atlas);
        return answer;
    }
}
