/*
 * Plays seeded random input against the board and asserts, frame after frame, that what it shows,
 * counts and saves still agrees. Each run deals a random level, then repeats one action, a few
 * frames and sometimes a full rest; a won or stuck level goes to End, which deals again or
 * revives. The checks sit in Step, so whatever advances time through it is checked as well. The
 * choices made here come from one Random, so adding, removing or reordering a draw changes what
 * each seed plays.
 */
using TallyBloom.Board;
using TallyBloom.Board.Movers;
using TallyBloom.Board.Rules;
using TallyBloom.Board.Targets;
using TallyBloom.Board.Views;
using TallyBloom.Data.Tables;
using TallyBloom.Engine.Scene;
using TallyBloom.Flow.Level;
using TallyBloom.Framework.Screens;
using TallyBloom.Harness.Players;
using static TallyBloom.Harness.Players.BoardSketch;

namespace TallyBloom.Tests.Board;

/// <summary>A restless player who waits for no animation, on boards crowded with every element.</summary>
public class RandomPlayTests : BoardTest
{
    private const int Actions = 700;

    /// <summary>
    /// Repeats are weights for Pick: of fifteen entries six are plain, five are cleared cells (x),
    /// and g, i, f and s come once each.
    /// </summary>
    private static readonly string[] Marks = ["", "", "", "", "", "", "x", "x", "x", "x", "x", "g", "i", "f", "s"];
    private static readonly string[] Obstacles = ["#", "G0/2", "G7/9", "L0/1", "B1/2"];

    private Random _random = null!;
    private int _level;

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 12)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void RandomPlayKeepsTheBoardSound(int seed)
    {
        _random = new Random(seed);
        // Seeds divisible by three run at three frames a second, seeds 1, 4, 7 and 10 at ten, the
        // rest at thirty, so input lands at different points of the animations.
        Game.FrameSeconds = (seed % 3) switch { 0 => 1 / 3f, 1 => 1 / 10f, _ => 1 / 30f };
        Deal();

        for (var action = 0; action < Actions; action++)
        {
            Act();
            for (var frames = _random.Next(1, 6); frames > 0; frames--) Step();
            if (_random.Next(8) == 0) Rest();
            if (Board._levelWin || Board._levelRevive) End();
        }
    }

    private void Deal()
    {
        Game.Restart(orderly: false);
        // Lazy: the rows are drawn when string.Join enumerates them. Enumerating this a second
        // time would draw a different board.
        var rows = Enumerable.Range(0, _random.Next(2, 14)).Select(_ => RandomRow());
        var sketch = string.Join('\n', rows);
        var cells = Cells(sketch);
        // Grass and jar goals ask for exactly as many as the sketch holds, so they may start at
        // zero when the board has none of that kind.
        TargetRecord[] goals =
        [
            Want(3, TargetType.Bubble), Want(3, TargetType.Worm, _random.Next(2, 5)), Want(2, TargetType.IceWorm, 2, 1),
            Want(cells.Count(cell => cell.Leaf), TargetType.Grass), Want(3, TargetType.Number, _random.Next(1, 10)),
            .. Enum.GetValues<JarType>()[1..].Select(jar => Want(cells.Count(cell => cell.Jar == jar), jar.ToTarget(), 1)),
        ];
        _random.Shuffle(goals);

        // Must be read before play starts, because End compares the profile against it to see
        // whether the level moved on.
        _level = Profile.getCurLevel();
        Game.StartLevel(Sketch(sketch, goals[..3]));
    }

    /// <summary>Many rows are nearly cleared, so that rows go all the time.</summary>
    private string RandomRow()
    {
        // In a sparse row a digit is cleared with chance 2/3 outright, plus 1/3 of the remaining
        // third through Marks, so 7 in 9. In other rows only Marks decides, 1 in 3.
        var isSparse = _random.Next(2) == 0;
        return string.Join(' ', Enumerable.Range(0, 9).Select(_ =>
            _random.Next(20) == 0 ? Pick(Obstacles)
                : _random.Next(1, 10) + (isSparse && _random.Next(3) > 0 ? "x" : Pick(Marks))));
    }

    private void Act()
    {
        // The first matching case wins, so each bound is a running total. With a prop in hand,
        // rolls from 30 up split into 5 for closing, 35 for tapping a cell and 30 for the use
        // button; without one, all 70 tap a pair.
        switch (_random.Next(100))
        {
            case < 2: CrashAndResume(); break;
            case < 3: LeaveAndResume(); break;
            case < 10: Poke<MergeController>("onClickUndo"); break;
            case < 15: Poke<MergeController>("onClickTips"); break;
            case < 25: Poke<MergeController>(Pick(["onClickHammer", "onClickBomb", "onClickExchange"])); break;
            case < 30: PokeAnyCell(); break;
            case < 35 when Board.getCurProp() != Props.None: Poke<UseTipController>("onClose"); break;
            case < 70 when Board.getCurProp() != Props.None: PokeAnyCell(); break;
            case var _ when Board.getCurProp() != Props.None: Poke<UseTipController>("onClickUse"); break;
            default: PokePair(); break;
        }
    }

    private void LeaveAndResume()
    {
        Game.GameController.onHome();
        Assert.False(UIManager.Instance.IsInteractForbidden);
        Game.StartLevel();
    }

    private void Poke<TScreen>(string button) where TScreen : Component
    {
        // A button that is absent or cannot be tapped now makes this action a no-op, not a
        // failure.
        if (Game.FindControl<TScreen>(button) is { } control && Game.CanTap(control)) Game.TapAt(Game.CenterOf(control));
    }

    private void PokeAnyCell()
    {
        // An empty board must be skipped: Next(0) returns 0, which would name a tile that does not
        // exist.
        if (Board.getRowCount() > 0) Game.PokeCell(GridTile.AtIndex(_random.Next(Board.Cells.States.Count)));
    }

    private void PokePair()
    {
        if (Board.GetAllMatchPairs() is not { Count: > 0 } pairs) return;

        var (first, second) = Pick(pairs);
        Game.PokeCell(first);
        Game.PokeCell(second);
    }

    private void Step()
    {
        // What may be asserted depends on the phase. A won level has no save left, an offered
        // revive means no pairs and an unmet goal, and the full comparison waits for rest, since
        // counters and views may lag during a move.
        Game.Step();
        if (Board._levelWin) Assert.Null(Saved);
        else if (Board._levelRevive) Assert.Equal((0, false), (Board.GetAllMatchPairs().Count, AllCollected));
        else if (Board.IsAtRest) AssertSettled();

        // Holds in every phase: a remembered first tap must still be on a cell that accepts taps
        // with the current prop.
        Assert.True(Board.lastItem?.State.TakesTap(Board.getCurProp()) ?? true);
    }

    private void Rest()
    {
        // Counts game seconds, not real ones, so the limit is about 30 steps at the slowest frame
        // rate and 300 at the fastest.
        for (var waited = 0f; !Board.IsAtRest; waited += Game.FrameSeconds)
        {
            Assert.True(waited < 10, "The board never comes to rest.");
            Step();
        }
    }

    private void End()
    {
        for (var waited = 0f; waited < 2; waited += Game.FrameSeconds) Step();
        Assert.Equal(_level + (Board._levelWin ? 1 : 0), Profile.getCurLevel());

        // A stuck level is revived only while its revive count is 0, 1 or 2; after that a new
        // board is dealt.
        if (Board._levelWin || !Board.CanRevive || Board.getReviveTimes() > 2) Deal();
        else Game.Tap<ReviveController>("onRevive");
    }

    private bool AllCollected => Wanted.All(left => left == 0);

    private void AssertSettled()
    {
        var pairs = Board.GetAllMatchPairs();
        // Five pairs show as "5", six or more as "5+".
        Assert.Equal(pairs.Count > 5 ? "5+" : $"{pairs.Count}", Counter);
        Assert.True(pairs.Count > 0 || AllCollected, "A dead board got no offer.");
        // A fresh save must equal the stored one, so a change to the board that was not written
        // shows up here.
        Assert.Equal(Board._saveToLocal().ToJson().ToJsonString(), Saved!.ToJson().ToJsonString());
        Assert.False(UIManager.Instance.IsInteractForbidden);

        Assert.DoesNotContain(Board.Cells.States.Chunk(9), row => row.All(cell => cell.Empty));
        Assert.DoesNotContain(Board.Cells.States, cell => cell.IsJarFull);
        if (Board.tipMatchPair is { } hint) Assert.Contains(hint, pairs);

        foreach (var target in Board.getTargetItems())
        {
            if (target.goal.IsJar()) Assert.Equal(Board.getJarNum(target.goal), target.targetNum);
            // The mover is only demanded when some cell could seat it, because one without a free
            // cell has to wait.
            if (target.goal.IsMover() && Board.Cells.Any(cell => cell.canSetBubble()))
                Assert.Equal(target.targetNum > 0, Board.Movers.Find(target.goal) is not null);
        }

        AssertMoversAreWithTheirCells();
    }

    private void AssertMoversAreWithTheirCells()
    {
        foreach (var mover in Board.Movers)
        {
            // Comparing with the board's own cell at that tile catches a mover that still holds a
            // cell the board has replaced.
            Assert.True(mover.Node.Active && mover.Cell.State.IsLive && mover.Cell == Board.Cells[mover.Cell.Tile]);

            // Either may still be sliding up after a row that has gone.
            var offset = mover.Node.LocalPosition - BoardSpace.CentreOf(mover.Cell.Tile);
            Assert.True(offset.Length() < 1 || mover.Cell.Node.LocalPosition != BoardSpace.CentreOf(mover.Cell.Tile));
        }

        // Compared both ways: each tile a worm claims must be marked as leaf, and no leaf mark may
        // remain without a worm.
        var leaves = Board.Movers.OfType<WormItemController>().SelectMany(worm => Board.Cells.At(worm.getLeafTiles()));
        Assert.Equal(leaves.OrderBy(cell => cell.getIndex()), Board.Cells.Where(cell => cell.State.Worm == WormStatus.Leaf));
    }

    private T Pick<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];
}
