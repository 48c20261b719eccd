/*
 * Checks the program in a real window by what it draws, logs and leaves on disk. The gallery test
 * first takes pictures from a headless run and then looks for them in the window, another opens
 * the game itself, and the rest use the harness's input check. The window lives in another
 * process, so steps wait for a colour, a picture or a log line before the next one relies on it.
 */
using SkiaSharp;
using TallyBloom.Engine.Storage;
using TallyBloom.Harness.Gallery;
using TallyBloom.Harness.Processes;
using TallyBloom.Harness.Window;

namespace TallyBloom.Tests.Desktop;

public sealed class WindowTests
{
    [WindowFact]
    public void EveryWidgetLooksTheSameInTheWindowAsHeadlessAndAClickOpensThePopup()
    {
        // The headless screen has the window's size in pixels, so pictures and click positions
        // taken from it hold in the window too.
        using var headless = new HeadlessApp(new Machine { ScreenSize = RealWindow.Pixels });
        var gallery = WidgetGallery.Open().Node;
        headless.Step();
        string[] still = ["images", "hueShifted", "rectHole", "circleHole", "slider", "input", "links", "scripts", "list"];
        // These are taken before the tap below, while the popup is still closed, as the window
        // will first show them.
        var widgets = Array.ConvertAll(still, name => Glimpse.Of(headless, gallery.Find(name)!));
        headless.Tap<WidgetGallery>("button");
        headless.Advance(1);
        var popup = Glimpse.Of(headless, gallery.Find("popup")!);
        var button = Glimpse.Of(headless, gallery.Find("popupButton")!);

        using var window = new RealWindow();
        window.Start(BuiltProgram.Harness, WidgetGallery.CommandName);
        window.WaitUntil(() => widgets.All(widget => widget.IsShownIn(window)), "the widgets");
        // Without this check, a popup that was open from the start would pass the wait after the
        // click.
        Assert.False(popup.IsShownIn(window));
        window.Click(headless.CenterOf(gallery.Find("button")!));

        window.WaitUntil(() => popup.IsShownIn(window) && button.IsShownIn(window), "the popup");
        Assert.Empty(window.LoggedErrors);
    }

    [WindowFact]
    public void TheGameOpensOverACorruptStoreAndQuitsInOrder()
    {
        using var window = new RealWindow();
        var store = Path.Combine(window.DataFolder, SqlitePreferenceStore.FileName);
        File.WriteAllText(store, "This is no database, however long it goes on for.");

        window.Start();

        Assert.Equal(0, window.Quit());
        Assert.Contains("corrupt", Assert.Single(window.LoggedErrors));
        // The unreadable store is kept under a new name with its content, not thrown away.
        Assert.StartsWith("This is no database", File.ReadAllText(store + ".corrupt"));
    }

    [WindowFact]
    public void AClickIsDrawnOnEitherSurfaceAndOutlivesAKill()
    {
        using var window = new RealWindow();
        ClickTheButton(window, "OpenGL", "Click 1");
        // A kill leaves no chance to save on the way out. The next run can reach "Click 2" only if
        // the first click was already stored.
        window.Kill();

        window.Variables["SDL_OPENGL_LIBRARY"] = "no-such-library";
        ClickTheButton(window, "CPU", "Click 2");

        Assert.Equal(0, window.Quit(UnixSignal.Terminate));
        Assert.Single(window.Log, line => line.EndsWith("] Quit", StringComparison.Ordinal));
        Assert.Empty(window.LoggedErrors);
    }

    [WindowFact]
    public void AWaylandDesktopWhoseCompositorCannotBeReachedIsPlayedOnItsXServer()
    {
        using var window = new RealWindow();
        // The folder is empty, so there is no compositor's socket in it to connect to, and the
        // window has to open through X.
        using var runtime = new TempFolder();
        (window.Variables["WAYLAND_DISPLAY"], window.Variables["XDG_RUNTIME_DIR"]) = ("wayland-gone", runtime.Path);

        ClickTheButton(window, "OpenGL", "Click 1");
        Assert.Empty(window.LoggedErrors);
    }

    [WindowTheory]
    [MemberData(nameof(Desktops.BareAndUsual), MemberType = typeof(Desktops))]
    public void AResizedWindowHasBarsAndStillTakesTheWheelAndTheKeyboard(string? windowManager)
    {
        using var window = new RealWindow(windowManager);
        window.Start(BuiltProgram.Harness, InputCheck.CommandName);

        window.Resize(900, 600);
        window.WaitUntil(() => window.ColourAt(InputCheck.WheelAt) == SKColors.Blue, "the picture to follow the window");
        // The two points are 20 units apart at the same height, so the picture's left edge lies
        // between them, with the black bar outside it.
        Assert.Equal((SKColors.White, SKColors.Black), (window.ColourAt(new(-470, 0)), window.ColourAt(new(-490, 0))));

        window.Click(InputCheck.FieldAt);
        window.Scroll(InputCheck.WheelAt, -1);
        window.WaitForLog("Wheel -1");

        window.Type("Hi 42");
        // Left puts the caret between the 4 and the 2, and BackSpace then removes the 4: "Hi 42"
        // becomes "Hi 2".
        window.Press("Left");
        window.Press("BackSpace");
        window.WaitForLog("Text \"Hi 2\"");
    }

    private static void ClickTheButton(RealWindow window, string surface, string logged)
    {
        window.Start(BuiltProgram.Harness, InputCheck.CommandName);
        window.WaitForLog($"{surface} surface");
        // The click must wait until the button is drawn. It is red before the click and lime after
        // it, which shows that the click reached the screen as well as the log.
        window.WaitUntil(() => window.ColourAt(InputCheck.ButtonAt) == SKColors.Red, "the button");

        window.Click(InputCheck.ButtonAt);

        window.WaitForLog(logged);
        window.WaitUntil(() => window.ColourAt(InputCheck.ButtonAt) == SKColors.Lime, "the button to change colour");
    }
}
