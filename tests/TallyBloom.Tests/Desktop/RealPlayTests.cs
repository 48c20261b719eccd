using TallyBloom.Board;
using TallyBloom.Data.Profile;
using TallyBloom.Engine.Scene;
using TallyBloom.Engine.Storage;
using TallyBloom.Flow.Home;
using TallyBloom.Flow.Level;
using TallyBloom.Harness.Players;
using TallyBloom.Harness.Window;

namespace TallyBloom.Tests.Desktop;

/// <summary>The shipped game under real clicks. A headless rehearsal tells where to click and what to expect.</summary>
public sealed class RealPlayTests
{
    private const int Level = 3;

    /// <summary>The level's title on the board, where a click too many does nothing.</summary>
    private static readonly Vector2 HarmlessSpot = new(0, 790);

    /// <summary>Under a window manager, the game is closed with the window's close button.</summary>
    [WindowTheory]
    [MemberData(nameof(Desktops.BareAndUsual), MemberType = typeof(Desktops))]
    public void AMovePlayedInTheWindowIsRestoredAfterARestart(string? windowManager)
    {
        using var window = new RealWindow(windowManager);
        var script = Rehearse(window.DataFolder);

        EnterLevel(window, script, script.BeforeMove);
        ClickUntil(window, script.AfterMove, "the pair to clear", script.Move);
        Assert.Equal(0, Quit(window, windowManager));

        EnterLevel(window, script, script.AfterMove);

        Assert.False(script.BeforeMove.IsShownIn(window));
        Assert.Equal(0, Quit(window, windowManager));
        Assert.Empty(window.LoggedErrors);
    }

    private static int Quit(RealWindow window, string? windowManager)
    {
        if (windowManager is null) return window.Quit();
        window.CloseByManager();
        return window.Process.WaitForExit();
    }

    private static void EnterLevel(RealWindow window, Script script, Glimpse board)
    {
        window.Start();
        window.WaitUntil(() => script.Home.IsShownIn(window), "the home screen");
        window.Click(script.Play);
        ClickUntil(window, board, "the board", HarmlessSpot);
    }

    // The level-start popup swallows clicks for a while, and nothing outside the window tells when it stops.
    private static void ClickUntil(RealWindow window, Glimpse sight, string what, params Vector2[] points) => window.WaitUntil(
        () =>
        {
            Array.ForEach(points, window.Click);
            return sight.IsShownIn(window);
        },
        what);

    /// <summary>Leaves a freshly dealt board in the data folder, and plays its first move in a run that is thrown away.</summary>
    private static Script Rehearse(string dataFolder)
    {
        var machine = new Machine { ScreenSize = RealWindow.Pixels };
        using var prefs = new SqlitePreferenceStore(dataFolder, machine.Log, machine.Clock);
        machine.Prefs = prefs;

        // The window runs on the real clock, and today's bonus must count as claimed there.
        machine.Clock.AdjustTime(TimeProvider.System.GetUtcNow());
        machine.ReachLevel(Level).Prefs.SetInt(AutoHint.Key, 0);
        using var game = HeadlessGame.Start(machine);
        var home = Glimpse.Of(game, game.FindControl<BottomController>("shopTab")!);
        var play = game.CenterOf(game.FindControl<HomeController>("onClickPlay")!);

        game.TapAt(play);
        game.TapAway<LevelStartController>();
        game.Advance(1);
        var board = game.WaitFor<MergeController>();
        var dealt = prefs.GetString(MergeController.STORAGE_MAP_KEY, "");
        var pair = board.GetAllMatchPairs()[0];
        Node[] cells = [board.Cells[pair.Tile1].Node, board.Cells[pair.Tile2].Node];
        var before = Glimpse.Of(game, cells);

        foreach (var cell in cells) game.Tap(cell);
        game.Advance(2);
        prefs.SetString(MergeController.STORAGE_MAP_KEY, dealt);
        return new Script(home, play, before, [.. cells.Select(game.CenterOf)], Glimpse.Of(game, cells));
    }

    private sealed record Script(Glimpse Home, Vector2 Play, Glimpse BeforeMove, Vector2[] Move, Glimpse AfterMove);
}
