using System.CommandLine;
using TallyBloom.Board;
using TallyBloom.Flow.Guides;
using TallyBloom.Flow.Home;
using TallyBloom.Flow.Level;
using TallyBloom.Flow.Tutorial;
using TallyBloom.Harness.Players;

namespace TallyBloom.Harness.Window;

/// <summary>
/// Plays another system's package, run by a program such as Wine, as a new player: a pair of the first board, the rest of
/// it skipped, the popups that lead home, and a pair of level 1. A headless rehearsal says where to click and when.
/// </summary>
internal static class ForeignPlay
{
    /// <summary>Long enough for a click swallowed by an animation to be seen to have done nothing.</summary>
    private static readonly TimeSpan Retry = TimeSpan.FromSeconds(3);

    /// <summary>The pair that level 1's guide shows.</summary>
    private static readonly (int Row, int Col)[] LevelOnePair = [(4, 4), (4, 5)];

    public static Command Create()
    {
        var runner = new Argument<string>("runner") { Description = "The program that runs the package, such as wine." };
        var program = new Argument<string>("program") { Description = "The package's program." };
        var pictures = new Argument<string>("pictures") { Description = "Where to leave the pictures and game.log." };
        var command = new Command("play-foreign", "Plays a package of another system into level 1.") { runner, program, pictures };
        command.Hidden = true;
        command.SetAction(line => Run(line.GetValue(runner)!, line.GetValue(program)!, line.GetValue(pictures)!));
        return command;
    }

    private static int Run(string runner, string program, string pictures)
    {
        var (script, paired) = Rehearse();
        Directory.CreateDirectory(pictures);
        using var window = new RealWindow(VirtualDisplay.UsualWindowManager);
        string? fault = null;
        try
        {
            window.StartUnder(runner, program);
            foreach (var beat in script)
            {
                window.WaitUntil(() => beat.Ready.IsShownIn(window), beat.What);
                Save(window, pictures, beat.What);
                Play(window, beat);
            }

            window.WaitUntil(() => paired.IsShownIn(window), "level 1's pair to clear");
            Save(window, pictures, "level 1 after a pair");
            window.CloseByManager();
            window.Process.WaitForExit();
        }
        catch (TimeoutException timeout)
        {
            fault = timeout.Message;
            Save(window, pictures, "where it stopped");
        }

        File.WriteAllLines(Path.Combine(pictures, "game.log"), window.Log);
        fault ??= window.LoggedErrors.FirstOrDefault() is { } error ? $"an error in game.log: {error}" : null;
        if (fault is null) return 0;
        Console.Error.WriteLine(fault);
        return 1;
    }

    /// <summary>Clicks again while the window still looks as it did before the clicks, for as long as that takes.</summary>
    private static void Play(RealWindow window, Beat beat)
    {
        window.WaitUntil(
            () =>
            {
                Array.ForEach(beat.Clicks, window.Click);
                var clicked = DateTime.UtcNow;
                while (DateTime.UtcNow - clicked < Retry) if (!beat.Ready.IsShownIn(window)) return true;
                return false;
            },
            $"{beat.What} to take the click");
    }

    private static (List<Beat> Script, Glimpse Paired) Rehearse()
    {
        using var game = HeadlessGame.Start(new Machine { ScreenSize = RealWindow.Pixels });
        var script = new List<Beat>();
        var board = game.WaitFor<MergeController>();
        game.WaitFor<GuideArrowController>();
        Add("the first board's first pair", [.. LessonPlay.MarkedCells(board).Select(cell => cell.Node)]);
        Add("the first board's skip button", board.skipBtn.Node);

        game.WaitFor<TutorialWinRewardController>();
        game.Advance(1);
        script.Add(new Beat("the first board's reward", Glimpse.Of(game, game.Shown<TutorialWinRewardController>()!.Node), Vector2.Zero));
        game.TapAway<TutorialWinRewardController>();

        AddControl<GuideDialog2Controller>("the guide's first word at home", "OnOK");
        AddControl<HomeController>("the play button", "onClickPlay");
        AddControl<GuideDialogController>("level 1's guide", "OnOK");
        AddControl<LevelStartController>("level 1's start", "onClickStart");

        game.WaitFor<GuideDialog2Controller>();
        var cells = Array.ConvertAll(LevelOnePair, tile => board.Cells[tile.Row, tile.Col].Node);
        Add("level 1's first pair", cells);
        game.Advance(2);
        return (script, Glimpse.Of(game, cells));

        void AddControl<TScreen>(string what, string handler) where TScreen : Component
        {
            game.RunUntil(() => game.FindControl<TScreen>(handler) is { } control && game.CanTap(control), what: what);
            Add(what, game.FindControl<TScreen>(handler)!);
        }

        // The window is awaited as it looks once the screen has settled, and only then clicked.
        void Add(string what, params Node[] nodes)
        {
            game.RunUntil(() => nodes.All(game.CanTap), what: what);
            game.Advance(1);
            script.Add(new Beat(what, Glimpse.Of(game, nodes), [.. nodes.Select(game.CenterOf)]));
            foreach (var node in nodes) game.Tap(node);
        }
    }

    private static void Save(RealWindow window, string folder, string what)
    {
        using var picture = window.Screenshot();
        using var file = File.Create(Path.Combine(folder, $"{what.Replace(' ', '-').Replace("'", "")}.png"));
        picture.Encode(file, SkiaSharp.SKEncodedImageFormat.Png, 100);
    }
}
