/*
 * Checks how the event bus identifies and orders its listeners, and what a dispatch does when they
 * change or fail while it runs. Listeners write to _calls, whose order is the order they were
 * called in, and FixtureRun provides the app and the log that receives errors.
 */
using TallyBloom.Engine.Hosting;
using TallyBloom.Engine.Scene;
using TallyBloom.Engine.Widgets;
using TallyBloom.Framework.Events;

namespace TallyBloom.Tests.Framework.Events;

public sealed class EventManagerTests : IDisposable
{
    private const string Key = EventManager.Keys.GameWin;

    private readonly FixtureRun _run = new();
    private readonly List<string> _calls = [];

    private static EventManager Bus => EventManager.Instance;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AListenerIsKnownByItsTargetAndMethodAndMovesToTheEndWhenAddedAgain()
    {
        Bus.AddListener(Key, First);
        Bus.AddListener(Key, param => _calls.Add($"level {((levelParam)param!).level}"));
        // Passing First again creates a new delegate, so the removal works only if listeners are
        // compared by target and method.
        Bus.RemoveListener(Key, First);
        Bus.AddListener(Key, First);

        Bus.TriggerEvent(Key, new levelParam(4));

        Assert.Equal(["level 4", "first"], _calls);
    }

    [Fact]
    public void ADispatchOutlivesAFailingListenerAndSkipsThoseThatLeaveOrJoinMeanwhile()
    {
        var screen = new Node("Screen", App.Current.Scene.Root).Add<Label>();
        // This listener runs first and affects the others: First is removed before its turn,
        // "late" joins too late for this dispatch, and the screen's listener goes with its node.
        // Only "last" is still called.
        Bus.AddListener(Key, () =>
        {
            Bus.RemoveListener(Key, First);
            Bus.AddListener(Key, () => _calls.Add("late"));
            screen.Node.DestroyNow();
            throw new InvalidOperationException("broken screen");
        });
        Bus.AddListener(Key, First);
        screen.Listen(Key, () => _calls.Add("destroyed"));
        Bus.AddListener(Key, () => _calls.Add("last"));

        Bus.TriggerEvent(Key);

        Assert.Equal(["last"], _calls);
        // The exception ends up in the log instead of leaving TriggerEvent.
        Assert.Contains("broken screen", Assert.Single(_run.Log.Errors));
    }

    private void First() => _calls.Add("first");
}
