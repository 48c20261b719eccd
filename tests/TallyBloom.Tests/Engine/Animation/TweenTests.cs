/*
 * Checks how a node's chained animation steps are timed, looped and cut short, by moving a
 * headless app's clock and reading the node. The app is made before the node, which hangs from its
 * root.
 */
using TallyBloom.Engine.Animation;
using TallyBloom.Engine.Scene;

namespace TallyBloom.Tests.Engine.Animation;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessApp _app = new();
    private readonly Node _node;

    public TweenTests() => _node = new Node("node", _app.Root);

    public void Dispose() => _app.Dispose();

    [Fact]
    public void StepsFollowOneAnotherAndJoinedStepsRunTogetherEvenWhileHidden()
    {
        var done = false;
        _node.Active = false;
        // The chain lasts 0.5 + 1 + 0.5 = 2 seconds. After 1 second the move is half through its
        // time yet 75% of the way, since it eases out; the joined scaling is already complete.
        _node.Animate().Wait(0.5f).MoveXTo(100, 1).And.ScaleTo(3, 0.5f).MoveBy(new Vector2(10, 0), 0.5f).Then(() => done = true);

        _app.Advance(1);
        Assert.Equal(75, _node.LocalX, 0.01);
        Assert.Equal(3, _node.Scale.X);

        _app.Advance(1 - _app.FrameSeconds);
        Assert.False(done);
        _app.Step();
        Assert.True(done);
        Assert.Equal(110, _node.LocalX);
    }

    [Fact]
    public void AStallIsCappedAndSkipsNoStep()
    {
        var seen = new List<float>();
        _node.Animate().MoveXTo(5, 0.1f).Then(Look).MoveXTo(9, 0.1f).Then(Look).Wait(0.2f).Then(Look);

        _app.App.Step(10);

        // The steps last 0.4 seconds in all. Two looks but no third show that the 10 seconds were
        // cut to less than that.
        Assert.Equal([5, 9], seen);

        void Look() => seen.Add(_node.LocalX);
    }

    [Fact]
    public void ALoopGoesOnFromWhereTheLastRunEndedUnderTheTimeScale()
    {
        var tween = _node.Animate().RotateBy(30, 0.5f).Loop(3);
        _app.App.TimeScale = 2;

        _app.Advance(0.75f);

        Assert.False(tween.IsActive);
        Assert.Equal(90, _node.Rotation, 0.01);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATweenThatIsStoppedOrLosesItsNodeInACallbackDoesNoMore(bool destroys)
    {
        // The fade takes no time, so one further step in the same frame would already change the
        // alpha.
        _node.Animate().Wait(0.1f).Then(destroys ? _node.DestroyNow : _node.StopTweens).FadeTo(0, 0);

        _app.Advance(1);

        Assert.Equal(1, _node.Alpha);
    }
}
