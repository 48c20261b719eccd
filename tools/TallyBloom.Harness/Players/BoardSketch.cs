using System.Globalization;
using TallyBloom.Board.Levels;
using TallyBloom.Board.Rules;
using TallyBloom.Board.Targets;
using TallyBloom.Data.Tables;

namespace TallyBloom.Harness.Players;

/// <summary>
/// Boards written as text, nine cells to a line. "7" is a digit, "." a cleared cell, "#" a stone, and "G2/5" a gold jar
/// with its fill ("L" green, "B" blue). Marks after a digit: x cleared, g grass, i a layer of ice, f bud, o open flower, s shell.
/// </summary>
public static class BoardSketch
{
    /// <summary>A target that no board can finish, for tests that are about something else.</summary>
    public static readonly TargetRecord Endless = new(TargetType.Flower, Left: 99, Extra: 0, Max: 99);

    public static CellState[] Cells(string sketch) =>
        Array.ConvertAll(sketch.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries), Cell);

    /// <summary>A saved board to start a level from. <see cref="BoardPlay"/> gives it the player's level.</summary>
    public static SavedBoard Sketch(string sketch, params TargetRecord[] targets) => new()
    {
        Map = Array.ConvertAll(Cells(sketch), cell => CellCode.Pack(cell)),
        Targets = targets.Length > 0 ? targets : [Endless],
        Level = 0,
    };

    /// <param name="extra">The digit of a number target, a worm's reach or the layers of a blue jar's ice.</param>
    public static TargetRecord Want(int count, TargetType kind, int extra = 0, int extra2 = 0) =>
        new(kind, count, extra, count, extra2);

    private static CellState Cell(string text) => text[0] switch
    {
        '.' => new CellState { Empty = true },
        '#' => new CellState { Stone = true },
        'G' => Jar(JarType.Gold, text),
        'L' => Jar(JarType.Green, text),
        'B' => Jar(JarType.Blue, text),
        var digit => new CellState
        {
            Number = digit - '0',
            Empty = text.Contains('x'),
            Leaf = text.Contains('g'),
            Ice = text.Count(mark => mark == 'i'),
            Shell = text.Contains('s'),
            Flower = text.Contains('f') ? FlowerStatus.Closed : text.Contains('o') ? FlowerStatus.Open : FlowerStatus.None,
        },
    };

    private static CellState Jar(JarType type, string text)
    {
        var amounts = Array.ConvertAll(text[1..].Split('/'), amount => int.Parse(amount, CultureInfo.InvariantCulture));
        return new CellState { Jar = type, JarFill = amounts[0], JarCapacity = amounts[1] };
    }
}
