using System.Text;
using System.Xml.Linq;
using TallyBloom.Packer.Markup;

namespace TallyBloom.Packer.Art;

/// <summary>
/// Rasterises the sprite sheets of a folder. The sheets that lie directly in the art folder lend their definitions to all.
/// </summary>
internal sealed class AtlasPacker(SourceFolder art, BuildCache cache, Faults faults, IEnumerable<XElement>? lent = null)
{
    private readonly XElement[] _kit = [.. lent ?? [], .. DefinitionsIn(art)];

    /// <summary>A packer whose sheets may also use the definitions of those that lie directly in the folder.</summary>
    public AtlasPacker Borrowing(SourceFolder folder) => new(folder, cache, faults, _kit);

    public PackedAtlas Pack(SourceFolder folder)
    {
        var sprites = new OrderedDictionary<string, SpriteSource>();
        foreach (var sprite in faults.Collect(folder.Files("*.svg"), ReadSheet).SelectMany(sheet => sheet))
            if (!sprites.TryAdd(sprite.Info.Name, sprite))
                faults.Add(sprite.Symbol.Fault($"There is already a sprite '{sprite.Info.Name}'."));

        var pictures =
            sprites.Values.SelectMany(sprite => sprite.Info.Densities, (sprite, density) => (sprite, density)).ToArray();
        var entries = faults.Collect(pictures, picture => Rasterise(picture.sprite, picture.density));
        var infos = sprites.Values.Select(sprite => sprite.Info).ToArray();
        entries.Add(new BundleEntry(BundleLayout.SpriteIndex,
            Encoding.UTF8.GetBytes(string.Join('\n', infos.Select(info => info.ToLine())))));
        return new PackedAtlas(entries, infos);
    }

    /// <summary>The sprite of that name, drawn square at each of the given sides in pixels.</summary>
    public Dictionary<int, byte[]>? Draw(SourceFolder folder, string name, IEnumerable<int> sides)
    {
        var sprite = faults.Collect(folder.Files("*.svg"), ReadSheet).SelectMany(sheet => sheet)
            .FirstOrDefault(sprite => sprite.Info.Name == name);
        return sprite is null
            ? null
            : sides.ToDictionary(side => side, side => cache.GetOrAdd(
                $"{Rasteriser.Version} {name} {side}{sprite.Svg}", () => Rasteriser.ToPng(sprite, side / sprite.Info.Size.X)));
    }

    /// <summary>Each symbol as a picture file of its own, one pixel to the unit.</summary>
    public List<BundleEntry> Pictures(SourceFolder folder) => faults.Collect(
        [.. faults.Collect(folder.Files("*.svg"), ReadSheet).SelectMany(sheet => sheet)],
        (SpriteSource sprite) => Rasterise(sprite, 1) with { Name = sprite.Info.Name + ".png" });

    private static IEnumerable<XElement> DefinitionsIn(SourceFolder folder) =>
        folder.Files("*.svg", SearchOption.TopDirectoryOnly).Select(SourceMarkup.Load).SelectMany(SpriteSource.DefinitionsOf);

    private SpriteSource[] ReadSheet(string file) => [.. SpriteSource.Read(SourceMarkup.Load(file), _kit)];

    private BundleEntry Rasterise(SpriteSource sprite, float density)
    {
        var name = BundleLayout.Sprite(sprite.Info.Name, density);
        return new BundleEntry(
            name, cache.GetOrAdd(Rasteriser.Version + name + sprite.Svg, () => Rasteriser.ToPng(sprite, density)));
    }
}
