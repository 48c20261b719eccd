/*
 * Times the game's frames against the stage's bare loop, first on the home screen and then after
 * the settings button is tapped, and reports medians with their ratios. One game and one window
 * loop serve both halves. The idle bytes are taken before the tap, so they belong to the home
 * screen.
 */
using TallyBloom.Desktop.Windowing;
using TallyBloom.Flow.Home;

namespace TallyBloom.Harness.Bench;

/// <summary>What a frame costs while the player only looks: at the home screen, and at a popup over it.</summary>
internal sealed class ScreenMeasurement : IMeasurement
{
    private const float SettleSeconds = 10;

    public IEnumerable<Figure> Measure(BenchStage stage)
    {
        using var game = BenchStage.StartGame();
        using var loop = new WindowLoop(stage.Window, game.App);

        game.Advance(SettleSeconds);
        var (bare, home) = FrameTimes.Medians(stage.Bare.Frame, Frame);
        var idleBytes = FrameTimes.IdleBytes(game, Frame);

        game.Tap<HomeController>("onClickSetting");
        // The bare loop is timed again here, so the popup's ratio rests on a baseline from its own
        // run.
        var (barePopup, popup) = FrameTimes.Medians(stage.Bare.Frame, Frame);
        return
        [
            new("home_frame_ms", home),
            new("home_frame_ratio", home / bare),
            new("popup_frame_ms", popup),
            new("popup_frame_ratio", popup / barePopup),
            new(Figure.IdleAllocation, idleBytes),
        ];

        void Frame()
        {
            game.Machine.Clock.Advance(TimeSpan.FromSeconds(FrameTimes.Step));
            loop.Frame(FrameTimes.Step);
        }
    }
}
