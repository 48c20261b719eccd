namespace TallyBloom.Board.Rules;

/// <summary>A cell as the one integer that saved boards hold. The worm's cover is not part of it.</summary>
public static class CellCode
{
    private const int UsedBits = 24;

    private static readonly Bits Number = new(0, 4);
    private static readonly Bits Empty = new(4, 1);
    private static readonly Bits Ice = new(5, 3);
    private static readonly Bits Stone = new(8, 1);
    private static readonly Bits Shell = new(9, 1);
    private static readonly Bits Leaf = new(10, 1);
    private static readonly Bits Jar = new(11, 3);
    private static readonly Bits JarFill = new(14, 3);
    private static readonly Bits JarCapacity = new(17, 4);
    private static readonly Bits Flower = new(21, 2);

    /// <summary>The fill's fourth bit, kept apart so that no other field has to move.</summary>
    private static readonly Bits JarFillHigh = new(23, 1);

    public static int Pack(in CellState cell) =>
        Number.Put(cell.Number) | Empty.Put(cell.Empty) | Ice.Put(cell.Ice) | Stone.Put(cell.Stone) | Shell.Put(cell.Shell)
        | Leaf.Put(cell.Leaf) | Jar.Put((int)cell.Jar) | JarFill.Put(cell.JarFill) | JarCapacity.Put(cell.JarCapacity)
        | Flower.Put((int)cell.Flower) | JarFillHigh.Put(cell.JarFill >> JarFill.Width);

    public static CellState Unpack(int code) => new()
    {
        Number = Number.Get(code),
        Empty = Empty.IsSet(code),
        Ice = Ice.Get(code),
        Stone = Stone.IsSet(code),
        Shell = Shell.IsSet(code),
        Leaf = Leaf.IsSet(code),
        Jar = (JarType)Jar.Get(code),
        JarFill = JarFill.Get(code) | JarFillHigh.Get(code) << JarFill.Width,
        JarCapacity = JarCapacity.Get(code),
        Flower = (FlowerStatus)Flower.Get(code),
    };

    /// <summary>Whether the code stands for a cell that play could have left behind.</summary>
    public static bool IsSound(int code)
    {
        var cell = Unpack(code);
        return code >> UsedBits == 0 && Enum.IsDefined(cell.Jar) && Enum.IsDefined(cell.Flower)
               && cell.Number <= Digits.Highest && (cell.Number >= Digits.Lowest || !cell.IsLive);
    }

    private readonly record struct Bits(int Shift, int Width)
    {
        private int Mask => (1 << Width) - 1;

        public int Put(int value) => (value & Mask) << Shift;

        public int Put(bool flag) => Put(flag ? 1 : 0);

        public int Get(int code) => code >> Shift & Mask;

        public bool IsSet(int code) => Get(code) != 0;
    }
}
