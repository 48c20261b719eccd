using System.Diagnostics;
using System.Runtime.CompilerServices;
using SkiaSharp;
using TallyBloom.Engine.Net;
using TallyBloom.Harness.Network;

namespace TallyBloom.Harness.Headless;

/// <summary>The engine without a window: stepped by hand, and drawn only on request. A logged error throws.</summary>
public partial class HeadlessApp : IDisposable
{
    private const float DefaultPatience = 30;

    /// <summary>Spins this many times before each further look at the requests costs a millisecond's sleep.</summary>
    private const int SpinsBeforeSleeping = 20;

    /// <summary>
    /// A frame waits for the requests in flight to be answered, so that the fake clock does not outrun them, however busy
    /// the machine. One still unanswered after this much real time is a fault of the test or of the game.
    /// </summary>
    private static readonly TimeSpan NetworkPatience = TimeSpan.FromSeconds(60);

    /// <summary>An empty scene. The app owns the machine from here on.</summary>
    public HeadlessApp(Machine? machine = null)
    {
        Machine = machine ?? new Machine();
        App = new App(Machine.NextHost());
    }

    public Machine Machine { get; }

    public App App { get; protected set; }

    public Node Root => App.Scene.Root;

    public RecordingLog Log => Machine.Log;

    /// <summary>The length of a frame. Longer ones play the same game with fewer steps.</summary>
    public float FrameSeconds { get; set; } = 1 / 60f;

    /// <summary>
    /// Off where no request leaves the thread, so that one left unanswered on purpose costs no real time. A loopback
    /// server that holds a request open on purpose has answered it, as far as this is concerned.
    /// </summary>
    public bool WaitsForNetwork { get; set; } = true;

    /// <summary>The frames so far, in seconds, over all restarts.</summary>
    public double SecondsPlayed { get; private set; }

    public void Step()
    {
        SecondsPlayed += FrameSeconds;
        if (WaitsForNetwork) AwaitRequests();
        Machine.Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
        App.Step(FrameSeconds);
        Machine.Display?.Invoke(App);
        Log.ThrowIfFaulted();
    }

    public void Advance(float seconds)
    {
        for (var frames = Math.Ceiling(seconds / FrameSeconds - 1e-3); frames > 0; frames--) Step();
    }

    /// <exception cref="PlayException">It is still false after that many seconds of game time.</exception>
    public void RunUntil(
        Func<bool> condition, float seconds = DefaultPatience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = 0f; !condition(); waited += FrameSeconds)
        {
            if (waited > seconds) throw new PlayException($"Waited {seconds} s in vain for {what}");
            Step();
        }
    }

    /// <exception cref="PlayException">A request is still unanswered after <see cref="NetworkPatience"/>.</exception>
    private static void AwaitRequests()
    {
        var (waited, spinner) = (Stopwatch.StartNew(), default(SpinWait));
        while (Unanswered() is { } url)
        {
            if (waited.Elapsed > NetworkPatience)
                throw new PlayException($"The request for {url} had no answer in {NetworkPatience.TotalSeconds} s of real time");
            spinner.SpinOnce(SpinsBeforeSleeping);
        }
    }

    private static string? Unanswered() =>
        WebRequest.InFlight == 0
            ? null
            : WebRequest.UrlsInFlight.GroupBy(url => url)
                .FirstOrDefault(requests => requests.Count() > LoopbackHttpsServer.HoldingOpen(requests.Key))?.Key;

    /// <summary>The topmost such component that is shown; null when there is none.</summary>
    public T? Shown<T>() where T : class => AllShown<T>().LastOrDefault();

    public List<T> AllShown<T>() where T : class => [.. ShownUnder(Root).SelectMany(node => node.Components).OfType<T>()];

    public T WaitFor<T>(float seconds = DefaultPatience) where T : class
    {
        RunUntil(() => Shown<T>() is not null, seconds, $"a {typeof(T).Name} to show");
        return Shown<T>()!;
    }

    public void WaitUntilGone<T>(float seconds = DefaultPatience) where T : class =>
        RunUntil(() => Shown<T>() is null, seconds, $"the {typeof(T).Name} to go");

    /// <summary>The screen as it is now, at that many pixels for each of the machine's.</summary>
    public SKImage Snapshot(float scale = 1)
    {
        var size = Machine.ScreenSize * scale;
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        surface.Canvas.Clear(SKColors.Black);
        App.Draw(surface.Canvas, SKRect.Create((int)size.X, (int)size.Y));
        return surface.Snapshot();
    }

    public void SaveScreenshot(string path, float scale = 1)
    {
        using var picture = Snapshot(scale);
        picture.SavePng(path);
    }

    public void Dispose()
    {
        App.Dispose();
        Machine.Dispose();
        GC.SuppressFinalize(this);
    }

    internal static List<Node> ShownUnder(Node top)
    {
        var shown = new List<Node>();
        if (top.ActiveInHierarchy) Visit(top);
        return shown;

        void Visit(Node node)
        {
            shown.Add(node);
            foreach (var child in node.ChildList)
                if (child.Active) Visit(child);
        }
    }
}
