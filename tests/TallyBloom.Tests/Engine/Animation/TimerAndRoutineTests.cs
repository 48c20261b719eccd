/*
 * Steps a headless app and checks the exact frames on which timers and routines run. Mark notes
 * the current frame number in _frames, and each test compares that list with the frames it
 * expects. The numbers rest on 60 frames a second, so half a second is 30 frames.
 */
using System.Collections;
using TallyBloom.Engine.Animation;
using TallyBloom.Engine.Scene;
using TallyBloom.Engine.Widgets;

namespace TallyBloom.Tests.Engine.Animation;

public sealed class TimerAndRoutineTests : IDisposable
{
    private readonly HeadlessApp _app = new();
    private readonly List<long> _frames = [];
    private readonly Component _owner;

    public TimerAndRoutineTests() => _owner = new Node("owner", _app.Root).Add<Image>();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void ATimerOfNoTimeWaitsForTheNextFrameEvenWhenATimerStartsIt()
    {
        Timers.After(0, () =>
        {
            Mark();
            Timers.After(0, Mark);
        });

        _app.Advance(1);

        Assert.Equal([1, 2], _frames);
    }

    [Fact]
    public void ABoundTimerKeepsTimeWhileHiddenAndDiesWithItsNode()
    {
        _owner.Every(0.5f, Mark);
        _owner.Node.Active = false;
        // 1.6 seconds are 96 frames, enough for three ticks. The fourth would come at frame 120,
        // after the node is destroyed.
        _app.Advance(1.6f);
        _owner.Node.Destroy();
        _app.Advance(2);

        Assert.Equal([30, 60, 90], _frames);
    }

    [Fact]
    public void ARoutineStartsAtOnceAndWaitsForFramesTimeConditionsJobsAndOtherRoutines()
    {
        _owner.StartRoutine(Steps());
        _app.Advance(3);

        // Each mark comes just before the next wait: 0, one frame to 1, 30 frames to 31, the
        // condition at 40, the 30-frame timer to 70, and the inner routine's single frame to 71.
        Assert.Equal([0, 1, 31, 40, 70, 71], _frames);

        IEnumerator Steps()
        {
            foreach (var wait in Waits())
            {
                Mark();
                yield return wait;
            }

            Mark();
        }

        IEnumerable Waits()
        {
            yield return null;
            yield return Wait.Seconds(0.5f);
            yield return Wait.Until(() => _app.App.Frame == 40);
            yield return _owner.After(0.5f, () => { });
            yield return new object?[] { null }.GetEnumerator();
        }
    }

    /// <summary>
    /// With 0, the node is hidden and shown again between two frames, and the routine must still
    /// not come back.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void ARoutineEndsForGoodWhenItsNodeIsHidden(int hiddenFrames)
    {
        _owner.StartRoutine(MarkEveryFrame());
        _app.Step();
        _owner.Node.Active = false;
        _app.Advance(hiddenFrames * _app.FrameSeconds);
        _owner.Node.Active = true;
        _app.Advance(1);

        Assert.Equal([0, 1], _frames);
    }

    private void Mark() => _frames.Add(_app.App.Frame);

    private IEnumerator MarkEveryFrame()
    {
        while (true)
        {
            Mark();
            yield return null;
        }
    }
}
