using System.Globalization;

namespace TallyBloom.Engine.Assets;

/// <summary>Where each kind of asset lies inside a bundle's zip file. The packer writes what this names.</summary>
public static class BundleLayout
{
    /// <summary>One <see cref="SpriteInfo"/> a line.</summary>
    public const string SpriteIndex = "sprites/index.txt";

    /// <summary>
    /// Names of the other atlases that the bundle's templates draw on, one a line, in the order they are asked.
    /// </summary>
    public const string SharedAtlases = "atlases.txt";

    public static string Sprite(string name, float density) =>
        string.Create(CultureInfo.InvariantCulture, $"sprites/{name}@{density}.png");

    public static string Template(string name) => $"templates/{name}.xml";

    public static string Sound(string name) => $"sounds/{name}.wav";

    public static string Text(string name) => $"texts/{name}";
}
