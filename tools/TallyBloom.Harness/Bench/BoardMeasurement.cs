using TallyBloom.Board.Levels;
using TallyBloom.Board.Rules;
using TallyBloom.Data.Tables;
using TallyBloom.Desktop.Windowing;
using TallyBloom.Harness.Players;
using TallyBloom.Services.Ads;

namespace TallyBloom.Harness.Bench;

/// <summary>The real board in the real window: what a frame costs, and how frames and moves grow with the board.</summary>
internal sealed class BoardMeasurement : IMeasurement
{
    private const int FramesPerMove = 60;
    private const int TimedMoves = 300;
    private const int SettleFrames = 240;

    private const string TwoRows = """
        3 7 5g 1g 6 2  9 4 8
        1 4 9  2  8 7i 3 5 6

        """;

    public IEnumerable<Figure> Measure(BenchStage stage)
    {
        var machine = Machine.AtLevel(BenchStage.Level);
        machine.ScreenSize = BenchStage.Pixels;
        using var game = HeadlessGame.Start(machine);
        using var loop = new WindowLoop(stage.Window, game.App);

        var (usual, tall) = (Frames(stage, game, loop, rows: 12), Frames(stage, game, loop, rows: 200));

        // The first round only warms the code up.
        MoveMilliseconds(game, rows: 200);
        var (shortMove, longMove) = (MoveMilliseconds(game, rows: 20), MoveMilliseconds(game, rows: 200));
        return
        [
            new("board_frame_ms", usual.Milliseconds),
            new("frame_ratio", usual.Ratio),
            new("frame_ratio_200_rows", tall.Ratio),
            new(Figure.IdleAllocation, usual.IdleBytes),
            new("move_ms", shortMove),
            new("move_growth", longMove / shortMove),
        ];
    }

    /// <summary>A pair is matched every second, so there are nearly always petals in the air.</summary>
    private static (double Milliseconds, double Ratio, double IdleBytes) Frames(
        BenchStage stage, HeadlessGame game, WindowLoop loop, int rows)
    {
        Start(game, rows);

        var frames = 0;
        var (bare, board) = FrameTimes.Medians(stage.Bare.Frame, () =>
        {
            if (frames++ % FramesPerMove == 0) Move(game);
            Frame();
        });

        // The banner's next tip and the nudge for an idle player are events, not idling.
        AdManager.Instance.hideBanner();
        for (var i = 0; i < SettleFrames; i++) Frame();
        game.Board.clearIdleHint();
        return (board, board / bare, FrameTimes.IdleBytes(game, Frame));

        void Frame() => loop.Frame(FrameTimes.Step);
    }

    /// <summary>Two taps and the frame that recounts and saves.</summary>
    private static double MoveMilliseconds(HeadlessGame game, int rows)
    {
        Start(game, rows);
        return FrameTimes.Median(Enumerable.Range(0, TimedMoves).Select(_ => FrameTimes.Time(() =>
        {
            Move(game);
            game.Step();
        })));
    }

    /// <summary>Takes the last move back and makes it again, so that the board stays as full as it began.</summary>
    private static void Move(HeadlessGame game)
    {
        game.Board._undo();
        game.PokeCell(new GridTile(0, 0));
        game.PokeCell(new GridTile(0, 1));
    }

    private static void Start(HeadlessGame game, int rows)
    {
        game.StartLevel(Board(rows));
        game.WaitForRest();
    }

    private static SavedBoard Board(int rows) => BoardSketch.Sketch(
        string.Concat(Enumerable.Repeat(TwoRows, rows / 2)),
        BoardSketch.Want(999, TargetType.Number, 3), BoardSketch.Want(rows, TargetType.Grass),
        BoardSketch.Want(999, TargetType.Bubble));
}
