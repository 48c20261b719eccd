/*
 * Checks when components get their life-cycle calls and how nodes behave when hidden, destroyed or
 * moved to another parent. Witness components write the name of each call into a list shared with
 * the test. CallsOf empties that list, runs one action and returns the names in order, so an
 * expected string covers just what that action caused. A call to Step runs a frame.
 */
using TallyBloom.Engine.Scene;

namespace TallyBloom.Tests.Engine.Scene;

public sealed class LifeCycleTests : IDisposable
{
    private readonly HeadlessApp _app = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _app.Dispose();

    [Fact]
    public void AComponentSleepsUntilShownAndIsCreatedAndStartedOnce()
    {
        var parent = new Node("parent", _app.Root) { Active = false };
        var node = new Node("node", parent);
        node.Add(new Witness(_calls));
        Assert.Equal("", CallsOf(_app.Step));

        // Showing the parent creates and enables the component at once, but its start waits for
        // the next frame, where it comes before the first update.
        Assert.Equal("create enable", CallsOf(() => parent.Active = true));
        Assert.Equal("start update end", CallsOf(_app.Step));
        // A tuple assignment sets its targets from left to right, so the node is hidden and then
        // shown again. Neither create nor start is repeated.
        Assert.Equal("disable enable", CallsOf(() => (node.Active, node.Active) = (false, true)));
        Assert.Equal("update end", CallsOf(_app.Step));

        // Destroy only marks the node. It lives through one more frame, with its update and end,
        // before it is disabled and destroyed; DestroyNow, used further down, does not wait.
        Assert.Equal("", CallsOf(parent.Destroy));
        Assert.True(node.IsAlive());
        Assert.Equal("update end disable destroy", CallsOf(_app.Step));
        Assert.False(node.IsAlive());
        Assert.Empty(_app.Root.Children);
    }

    [Fact]
    public void PauseAndQuitReachHiddenComponentsButNotThoseNeverShown()
    {
        // This node is inactive before its witness is added, so the witness is never created. The
        // next one is added to an active node and hidden afterwards, so it has been created and
        // still gets the calls.
        new Node("never", _app.Root) { Active = false }.Add(new Witness(_calls));
        new Node("hidden", _app.Root).Add(new Witness(_calls)).Node.Active = false;

        Assert.Equal("pause", CallsOf(() => _app.App.SetPaused(true)));
        Assert.Equal("quit", CallsOf(_app.App.Quit));
        // Quitting a second time must not repeat the call.
        Assert.Equal("", CallsOf(_app.App.Quit));
    }

    [Fact]
    public void AComponentThatThrowsOrDestroysAnotherDoesNotUpsetTheFrame()
    {
        var victim = new Node("victim", _app.Root);
        // The vandal's witness is added before the victim's and destroys it before its update has
        // run. The empty lists keep the usual call names out of _calls, so only the names that the
        // actions add can appear.
        new Node("vandal", _app.Root).Add(new Witness([], () =>
        {
            victim.DestroyNow();
            throw new InvalidOperationException("broken update");
        }));
        victim.Add(new Witness([], () => _calls.Add("victim")));
        new Node("bystander", _app.Root).Add(new Witness([], () => _calls.Add("bystander")));

        _app.Log.Expect("broken update");
        Assert.Equal("bystander", CallsOf(_app.Step));
    }

    [Fact]
    public void ANodeCanChangeParentWithoutMovingOnScreen()
    {
        var parent = new Node("parent", _app.Root) { Position = new Vector2(100, 50), Scale = new Vector2(2) };
        var node = new Node("node", _app.Root) { Anchors = Anchors.Top, Position = new Vector2(0, -52), Size = new Vector2(80) };

        node.SetParent(parent, keepWorld: true);

        // World units are a hundredth of the scene's: 52 below the top of a root 1704 high is 852
        // - 52 = 800, or 8. The width of 80 stays 0.8, although the new parent doubles what is
        // inside it.
        Assert.True(Vector2.Distance(new Vector2(0, 8), node.WorldPosition) < 1e-4);
        Assert.Equal(0.8, node.WorldRect.Width, 4);
    }

    private string CallsOf(Action action)
    {
        _calls.Clear();
        action();
        return string.Join(' ', _calls);
    }

    private sealed class Witness(List<string> calls, Action? update = null) : Component
    {
        protected override void OnCreate() => calls.Add("create");

        protected override void OnEnable() => calls.Add("enable");

        protected override void OnStart() => calls.Add("start");

        protected internal override void OnUpdate(float seconds)
        {
            // The name is noted before the action runs, so an update that throws is still
            // recorded.
            calls.Add("update");
            update?.Invoke();
        }

        protected internal override void OnEndOfFrame(float seconds) => calls.Add("end");

        protected override void OnDisable() => calls.Add("disable");

        protected override void OnDestroy() => calls.Add("destroy");

        protected internal override void OnApplicationPause(bool paused) => calls.Add("pause");

        protected internal override void OnApplicationQuit() => calls.Add("quit");
    }
}
