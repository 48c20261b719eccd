/*
 * Pictures the developer button and the panels behind it. Every shot turns on developer mode
 * before launch, since the button is the way into the panels.
 */
using TallyBloom.Harness.Players;
using TallyBloom.Services.Developer;

namespace TallyBloom.Harness.Shots;

internal sealed class DeveloperShots : IShotSet
{
    public IEnumerable<Shot> Shots =>
    [
        new("dev-button", _ => { }) { Prepare = AsDeveloper },
        new("dev-panel", OpenPanel) { Prepare = AsDeveloper },
        new("dev-colours", OpenColours) { Prepare = AsDeveloper },
        new("dev-curves", FlyCurve) { Prepare = AsDeveloper, Settle = 5 },
    ];

    /// <summary>
    /// The function copies the settings and changes this one flag, so the others keep their values.
    /// </summary>
    private static void AsDeveloper(Machine machine) =>
        machine.AdjustSettings = settings => settings with { DeveloperMode = true };

    private static void OpenPanel(HeadlessGame game) => game.Tap<DeveloperButton>("OnClick");

    private static void OpenColours(HeadlessGame game)
    {
        // The colour panel is opened over a running level, so the board is behind it.
        game.StartLevel();
        OpenPanel(game);
        game.Tap<GMPanel>("onSetHSV");
        game.Tap<HSVPanel>("sliderS");
    }

    private static void FlyCurve(HeadlessGame game)
    {
        // The curve panel is reached through the main panel; the shot then waits five seconds for
        // the drawing to play.
        OpenPanel(game);
        game.Tap<GMPanel>("OnCurves");
        game.Tap<BezierCurvePanel>("onDraw");
    }
}
