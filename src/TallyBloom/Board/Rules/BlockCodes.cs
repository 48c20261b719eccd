namespace TallyBloom.Board.Rules;

/// <summary>Turns the block codes of a row template into cells, for a level that uses the given kinds of element.</summary>
public sealed class BlockCodes(int[] kinds)
{
    public const int Grass = 1;
    public const int Ice = 2;
    public const int Shell = 5;
    public const int Stone = 6;
    public const int Flower = 7;

    /// <summary>A jar's code is this plus its capacity.</summary>
    public const int Jar = 400;

    public const int LargestJar = Jar + 10;

    /// <summary>In a row of the grass table: this column's grass grows a flower.</summary>
    public const int FlowerLayer = 2;

    /// <summary>Of several kinds of jar, the first is placed; the level's goals may recolour some later.</summary>
    public JarType JarKind { get; } =
        Array.Find([JarType.Gold, JarType.Green, JarType.Blue], jar => kinds.Contains((int)jar.ToTarget()));

    public bool Uses(TargetType kind) => kinds.Contains((int)kind);

    public bool IsStone(int block) => block == Stone && Uses(TargetType.Stone);

    /// <summary>The cell for a code and a digit. A stone or a jar has no digit, and loses the one it is given.</summary>
    public CellState setBlock(int block, int number, int iceStatus, int grassStatus)
    {
        var plain = new CellState { Number = number };
        return block switch
        {
            Flower => plain with { Flower = FlowerStatus.Closed },
            Grass when Uses(TargetType.Flower) && (grassStatus == FlowerLayer || !Uses(TargetType.Grass)) =>
                plain with { Flower = FlowerStatus.Closed },
            Grass => plain with { Leaf = Uses(TargetType.Grass) },
            Ice => plain with { Ice = iceStatus },
            Shell => plain with { Shell = Uses(TargetType.Shell) },
            _ when IsStone(block) => new CellState { Stone = true },
            >= Jar and <= LargestJar when JarKind != JarType.None => new CellState { Jar = JarKind, JarCapacity = block - Jar },
            _ => plain,
        };
    }
}
