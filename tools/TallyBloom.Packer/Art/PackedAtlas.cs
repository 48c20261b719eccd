namespace TallyBloom.Packer.Art;

internal sealed record PackedAtlas(List<BundleEntry> Entries, SpriteInfo[] Sprites)
{
    /// <summary>A sprite without pixels, which is all that checking a template needs.</summary>
    public Sprite? Find(string name) =>
        Array.Find(Sprites, info => info.Name == name) is { } found ? new Sprite(found, _ => null) : null;
}
