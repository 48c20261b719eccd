/*
 * Plays the guides for the leaf and the bubble and checks which cells answer a tap while a guide
 * runs, and what ends it. Start prepares a game at a level with both saved flags removed, so that
 * its guide is due. PairsInBlock lists the matches within the block around the centre cell, and
 * HitsCentre separates those that collect the element from those that miss it. OpenTiles finds the
 * usable cells by poking them one after another.
 */
using TallyBloom.Board;
using TallyBloom.Board.Rules;
using TallyBloom.Data.Tables;
using TallyBloom.Flow.Guides;
using TallyBloom.Flow.Guides.Masks;
using TallyBloom.Framework.Screens;
using TallyBloom.Harness.Players;
using static TallyBloom.Harness.Players.BoardSketch;

namespace TallyBloom.Tests.Flow.Guides;

public sealed class ElementGuideTests
{
    private const int LeafLevel = 1;
    private const int BubbleLevel = 6;

    private static readonly GridTile Centre = new(4, 4);

    [Theory]
    [InlineData(LeafLevel, 960, 1704)]
    [InlineData(LeafLevel, 1536, 2048)]
    [InlineData(BubbleLevel, 1080, 2400)]
    [InlineData(BubbleLevel, 1536, 2048)]
    public void OnlyTheBlockInTheHoleIsOpenUntilTheElementIsCollected(int level, int width, int height)
    {
        using var game = Start(level, new Vector2(width, height));
        var board = game.StartLevel();
        var centre = game.CenterOf(board.Cells[Centre].Node);
        // A drag across the board and a tap on each button must all be without effect while the
        // guide runs; the assertions below look for a popup, a tip or a shifted board.
        game.Drag(centre + new Vector2(0, 300), centre);
        foreach (var button in (string[])["onClickPause", "onClickTutorial", "onClickHammer", "onClickUndo", "onClickTips"])
            game.Tap<MergeController>(button);
        game.Advance(60);

        Assert.Equal(0, UIManager.Instance.getPopupCount());
        Assert.Null(board.tipMatchPair);
        var hole = game.WaitFor<RectGuideMask>().maskImage.Material!;
        Assert.True(Vector2.Distance(game.CenterOf(board.Cells[Centre].Node), hole.GetVector("_Center")) < 0.5f);
        // Half the hole's width is one and a half times the distance between neighbouring cells,
        // so the hole spans three cells.
        Assert.Equal(1.5f * (game.CenterOf(board.Cells[4, 5].Node).X - centre.X), hole.GetFloat("_SliderX"), 0.5f);
        // Cells are poked in board order, so the block is sorted by index to match.
        Assert.Equal(Centre.Block().OrderBy(tile => tile.Index), OpenTiles(game));

        game.TapPair(PairsInBlock(board).First(HitsCentre));
        Assert.Null(game.Shown<RectGuideMask>());
        // A selectable cell in row 0, far from the centre block, shows that the whole board is
        // open again.
        Assert.Contains(OpenTiles(game), tile => tile.row == 0);

        // The restarted game keeps its preferences, so a finished guide must not return.
        game.Restart();
        Assert.Equal(0, game.StartLevel().getInGuide());
    }

    [Fact]
    public void TheBubbleStaysInReachHoweverOftenItIsMissed()
    {
        using var game = Start(BubbleLevel, Machine.Phone);
        var board = game.StartLevel();
        // Takes the first pair that misses the centre and stops when none is left. The pairs are
        // fetched anew each round because a match changes the board.
        while (PairsInBlock(board).Where(pair => !HitsCentre(pair)).ToList() is [var miss, ..])
        {
            game.TapPair(miss);
            game.WaitForRest();
            Assert.NotNull(game.Shown<GuideDialog2Controller>());
        }

        // Proves that the loop made at least one miss; without one the test would show nothing.
        Assert.NotEqual(0, board._totalMoves);
        game.TapPair(PairsInBlock(board).First(HitsCentre));
        Assert.Equal(1, game.Machine.Prefs.GetInt("guide_GuideBubble"));
    }

    [Theory]
    [InlineData(LeafLevel)]
    [InlineData(BubbleLevel)]
    public void ADailyChallengeAtAGuidesLevelHasNoGuide(int level)
    {
        using var game = Start(level, Machine.Phone);
        game.GameController.showGameView();
        game.Board.initDailyChallenge(game.GameController, "Daily_20260520", 0, new DateTime(2026, 5, 20));
        Assert.Equal(0, game.PassOpening().getInGuide());

        // The daily challenge must not use up the guide, which is still due in the ordinary level.
        game.GameController.onHome();
        Assert.NotEqual(0, game.StartLevel().getInGuide());
    }

    [Fact]
    public void AGuideDoesNotStartOnABlockThatCouldNotEndIt()
    {
        using var game = Start(LeafLevel, Machine.Phone);
        // Five rows of nine stones follow a single row of numbers, so the centre cell (4, 4) lies
        // among stones and no match there could collect the leaf.
        var stones = string.Concat(Enumerable.Repeat(" # # # # # # # # #", 5));

        Assert.Equal(0, game.StartLevel(Sketch("5g 5 1 2 3 4 6 8 9" + stones, Want(1, TargetType.Grass))).getInGuide());
    }

    private static HeadlessGame Start(int level, Vector2 screen)
    {
        var machine = Machine.AtLevel(level);
        machine.ScreenSize = screen;
        // A stored flag would keep its guide from starting, so both are removed before the game is
        // started.
        machine.Prefs.DeleteKey("guide_GuideGrass");
        machine.Prefs.DeleteKey("guide_GuideBubble");
        return HeadlessGame.Start(machine);
    }

    private static bool HitsCentre(MatchPair pair) => pair.Tile1 == Centre || pair.Tile2 == Centre;

    private static IEnumerable<MatchPair> PairsInBlock(MergeController board) =>
        board.GetAllMatchPairs().Where(pair => Centre.Block().Contains(pair.Tile1) && Centre.Block().Contains(pair.Tile2));

    /// <summary>The cells that a tap selects.</summary>
    private static List<GridTile> OpenTiles(HeadlessGame game) =>
    [
        .. game.Board.Cells.Select(cell => cell.Tile).Where(tile =>
        {
            game.PokeCell(tile);
            var selected = game.Board.lastItem is not null;
            // Without this the selection would last into the next poke and falsify its result.
            game.Board.clearLastItem();
            return selected;
        }),
    ];
}
