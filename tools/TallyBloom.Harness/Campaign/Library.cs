using TallyBloom.Board.Rules;
using TallyBloom.Data.Tables;

namespace TallyBloom.Harness.Campaign;

/// <summary>A library of row templates: the pictures, painted with one pair of inks.</summary>
internal sealed record Library(int Id, string Name, Element MainInk, Element Accent)
{
    /// <summary>The later a height is listed, the likelier a board is to use it; tall pictures read best.</summary>
    private static readonly int[] HeightsByWeight = [2, 3, 5, 4];

    public IEnumerable<TargetType> Obstacles => new[] { MainInk, Accent }.Where(ink => ink.IsObstacle).Select(ink => ink.Kind);

    public static Library Parse(SourceLine line)
    {
        var columns = line.Columns(4);
        var (mainInk, accent) = (Element.Parse(columns[2], line), Element.Parse(columns[3], line));
        return new Library(line.Parse<int>(columns[0]), columns[1], mainInk, accent);
    }

    public IEnumerable<(int Height, int[][] Templates)> Paint(IReadOnlyList<Picture> pictures) =>
        from height in HeightsByWeight
        let fitting = pictures.Where(picture => picture.Cells.Length == height * GridTile.Columns && Suits(picture))
        select (height, fitting.Select(Paint).DistinctBy(template => string.Join(',', template)).ToArray());

    // Stones and shells stay when every other row has gone. A cell fenced off by them might then never find a partner.
    private bool Suits(Picture picture) => Accent.Kind is not (TargetType.Stone or TargetType.Shell) || !picture.FencesOffACell;

    private int[] Paint(Picture picture) =>
    [
        .. picture.Cells.Select((cell, index) => cell switch
        {
            Picture.MainInk => Code(MainInk, picture, index),
            Picture.Accent => Code(Accent, picture, index),
            _ => 0,
        }),
    ];

    // A jar asks for no more digits than its own template puts around it, so it fills wherever the template lands.
    private static int Code(Element ink, Picture picture, int index) => ink.Kind switch
    {
        TargetType.None => 0,
        TargetType.GoldJar => BlockCodes.Jar + Math.Min(ink.Detail, picture.FreeNeighbours(index)),
        _ => (int)ink.Kind,
    };
}
