/*
 * Drives the harness's input check in a real window and judges it mainly by the log it writes. The
 * program runs in a process of its own, so after an action the tests wait for the log line or
 * state that proves it arrived before they go on. The click test also runs on a bare display; the
 * other two need a window manager to minimise, close or place the window.
 */
using TallyBloom.Harness.Processes;
using TallyBloom.Harness.Window;

namespace TallyBloom.Tests.Desktop;

/// <summary>What a player does to the window on a desktop, under each window manager that can be started here.</summary>
public sealed class WindowManagerTests
{
    [WindowTheory]
    [MemberData(nameof(Desktops.All), MemberType = typeof(Desktops))]
    public void AClickIsOnePressADoubleClickTwoAndAClickThatFocusesTheWindowNeverTwo(string? windowManager)
    {
        using var window = new RealWindow(windowManager);
        window.Start(BuiltProgram.Harness, InputCheck.CommandName);

        window.Click(InputCheck.ButtonAt);
        window.WaitForLog("Click 1");
        window.DoubleClick(InputCheck.BackdropAt);
        window.WaitForLog("Down 2");

        if (windowManager is not null)
        {
            window.OpenAnotherWindow();
            window.Click(InputCheck.BackdropAt);
            window.WaitUntil(() => window.HasFocus, "the click to give the window its focus");
        }

        // The button takes its own presses. Its second click marks the end: what the clicks before it set off is logged by then.
        window.Click(InputCheck.ButtonAt);
        window.WaitForLog("Click 2");
        var presses = window.Log.Count(line => line.Contains("] Down "));
        // The double click accounts for two presses. A manager may keep the focusing click to
        // itself or pass it on, so a third is allowed under one, while a fourth would mean that
        // one click was counted twice. A bare display has no such click.
        Assert.InRange(presses, 2, windowManager is null ? 2 : 3);
        Assert.DoesNotContain(window.Log, line => line.Contains("Click 3"));
    }

    [WindowTheory]
    [MemberData(nameof(Desktops.Managed), MemberType = typeof(Desktops))]
    public void MinimisingPausesRestoringResumesAndTheCloseButtonQuitsInOrder(string windowManager)
    {
        using var window = new RealWindow(windowManager);
        window.Start(BuiltProgram.Harness, InputCheck.CommandName);

        window.Minimise();
        window.WaitForLog("] Paused");
        window.Restore();
        window.WaitForLog("] Resumed");
        // A click that is counted after the restore shows that the window takes input again, not
        // only that it logged the line.
        window.Click(InputCheck.ButtonAt);
        window.WaitForLog("Click 1");

        window.CloseByManager();
        Assert.Equal(0, window.Process.WaitForExit());
        Assert.Single(window.Log, line => line.EndsWith("] Quit", StringComparison.Ordinal));
        Assert.Empty(window.LoggedErrors);
    }

    [WindowTheory]
    [MemberData(nameof(Desktops.Managed), MemberType = typeof(Desktops))]
    public void TheWindowOpensWhereTheManagerPlacesItOnEitherSurface(string windowManager)
    {
        using var window = new RealWindow(windowManager);
        window.Start(BuiltProgram.Harness, InputCheck.CommandName);
        window.WaitForLog("OpenGL surface");
        var place = window.Place;
        Assert.Equal(0, window.Quit());

        // A library that does not exist cannot be loaded, so the second run has to fall back to
        // the CPU surface. The place was read before the first run quit, and the manager is
        // expected to choose it again.
        window.Variables["SDL_OPENGL_LIBRARY"] = "no-such-library";
        window.Start(BuiltProgram.Harness, InputCheck.CommandName);
        window.WaitForLog("CPU surface");
        Assert.Equal(place, window.Place);
        Assert.Empty(window.LoggedErrors);
    }
}
