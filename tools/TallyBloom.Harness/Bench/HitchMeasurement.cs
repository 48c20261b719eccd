using System.Diagnostics;
using TallyBloom.Desktop.Windowing;
using TallyBloom.Flow.Home;

namespace TallyBloom.Harness.Bench;

/// <summary>The longest frame of a process's first level, from the tap on "play" through all its popups and home again.</summary>
internal sealed class HitchMeasurement : IMeasurement
{
    private const int Replays = 3;

    /// <summary>Game time at home after the level, to take in the frames that show it again.</summary>
    private const float HomeAgainSeconds = 1;

    /// <summary>About as soon as a player's hand reaches the button.</summary>
    private static readonly TimeSpan TimeAtHome = TimeSpan.FromSeconds(1);

    public IEnumerable<Figure> Measure(BenchStage stage)
    {
        // Replays match frame for frame. A hitch of the game's is in all of them, and one of a busy machine's is not.
        var replays = Enumerable.Range(0, Replays).Select(_ => BenchPart.Ask(BenchPart.LevelFrames)).ToArray();
        if (replays.Any(replay => replay.Length != replays[0].Length)) throw new PlayException("The replays of a level differ.");

        var frames = replays[0].Select((_, frame) => replays.Min(replay => replay[frame])).ToArray();
        return [new("level_frame_ms", FrameTimes.Median(frames)), new("worst_frame_ms", frames.Max())];
    }

    /// <summary>The milliseconds of every frame, taps and saving included.</summary>
    /// <remarks>The process starts as the game's does, with what the game does beside its first start.</remarks>
    public static double[] TimeLevel(GameWindow window)
    {
        Game.WarmUp();
        var ends = new List<long>();
        using var game = BenchStage.StartGame(
            app =>
            {
                window.Show(app);
                ends.Add(Stopwatch.GetTimestamp());
            },
            rehearsed: true);
        game.RunUntil(() => game.FindControl<HomeController>("onClickPlay") is { } play && game.CanTap(play));

        // The window does not wait for the display, so the frames are counted in the player's time, not the game's.
        var home = Stopwatch.GetTimestamp();
        game.RunUntil(() => Stopwatch.GetElapsedTime(home) >= TimeAtHome, what: "a player's hand to reach the button");
        ends.RemoveRange(0, ends.Count - 1);

        game.PlayLevels(1);

        // The frames in which home comes back are the level's too. Counted in the game's time, so that the replays match.
        game.Advance(HomeAgainSeconds);
        return [.. ends.Zip(ends.Skip(1), (start, end) => Stopwatch.GetElapsedTime(start, end).TotalMilliseconds)];
    }
}
