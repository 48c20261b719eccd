using TallyBloom.Board;
using TallyBloom.Board.Levels;
using TallyBloom.Board.Rules;
using TallyBloom.Board.Targets;
using TallyBloom.Data.Economy;
using TallyBloom.Data.Profile;
using TallyBloom.Engine.Widgets;
using TallyBloom.Harness.Players;

namespace TallyBloom.Tests.Board;

/// <summary>A game in which each test plays a board of its own, with boosters and coins to spare.</summary>
public abstract class BoardTest : IDisposable
{
    protected const int Level = 27;
    protected const int Stock = 500;

    /// <summary>A last row that always holds a pair, so that a test is not cut short by the revive offer.</summary>
    protected const string SparePair = "\n# # # # # # # 5 5";

    protected BoardTest()
    {
        foreach (var booster in (ItemType[])[ItemType.Hammer, ItemType.Bomb, ItemType.Swap, ItemType.Undo, ItemType.Hint])
            Profile.SetBoosterCount(booster, Stock);
        Profile.setMoney(1_000_000);
    }

    protected static ProfileManager Profile => ProfileManager.Instance;

    protected static SavedBoard? Saved => SavedBoard.Load(MergeController.STORAGE_MAP_KEY, new CampaignLevel());

    protected HeadlessGame Game { get; } = HeadlessGame.AtLevel(Level);

    protected MergeController Board => Game.Board;

    protected string Counter => Board.Node.Find("leftStepLabel")!.Require<Label>().Text;

    protected IEnumerable<int> Wanted => Board.getTargetItems().Select(target => target.targetNum);

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Start(string sketch, params TargetRecord[] targets) => Start(BoardSketch.Sketch(sketch, targets));

    protected void Start(SavedBoard board)
    {
        Game.StartLevel(board);
        Game.WaitForRest();
    }

    /// <summary>The game dies without a last word, and the player opens the level again.</summary>
    protected void CrashAndResume()
    {
        Game.Restart(orderly: false);
        Game.StartLevel();
    }

    protected void Press(string button) => Game.Tap<MergeController>(button);

    /// <summary>The board begins with these cells.</summary>
    protected void AssertCells(string sketch)
    {
        var expected = BoardSketch.Cells(sketch);
        Assert.Equal(expected, Board.Cells.States.Take(expected.Length).Select(cell => cell with { Worm = WormStatus.None }));
    }
}
