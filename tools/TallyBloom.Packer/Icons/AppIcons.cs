namespace TallyBloom.Packer.Icons;

/// <summary>The game's icon, drawn from its own art, in the files that each desktop system asks for.</summary>
internal static class AppIcons
{
    public const string Sprite = "app_icon";
    public const string Png = "tally-bloom.png";
    public const string Ico = "tally-bloom.ico";
    public const string Icns = "tally-bloom.icns";

    private const int PngSide = 256;
    private static readonly int[] IcoSides = [16, 24, 32, 48, 64, 256];
    private static readonly int[] IcnsSides = [16, 32, 64, 128, 256, 512, 1024];

    /// <summary>Every side in pixels that the files need a picture of.</summary>
    public static IEnumerable<int> Sides => IcoSides.Union(IcnsSides).Append(PngSide).Distinct();

    public static IEnumerable<(string Name, byte[] Bytes)> Files(IReadOnlyDictionary<int, byte[]> pictures)
    {
        yield return (Png, pictures[PngSide]);
        yield return (Ico, IcoFile.Write([.. IcoSides.Select(side => (side, pictures[side]))]));
        yield return (Icns, IcnsFile.Write([.. IcnsSides.Select(side => (side, pictures[side]))]));
    }
}
