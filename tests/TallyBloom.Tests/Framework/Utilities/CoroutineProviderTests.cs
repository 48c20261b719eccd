/*
 * Checks two rules of CoroutineProvider, each inside its own FixtureRun: a name holds one running
 * routine, and one provider at a time serves as Instance.
 */
using System.Collections;
using TallyBloom.Engine.Hosting;
using TallyBloom.Engine.Scene;
using TallyBloom.Framework.Utilities;

namespace TallyBloom.Tests.Framework.Utilities;

public sealed class CoroutineProviderTests
{
    [Fact]
    public void AStartUnderTheSameNameReplacesTheRunningRoutine()
    {
        using var run = new FixtureRun();
        var steps = new List<string>();

        CoroutineProvider.Instance.StartCoroutine("file", Steps("old"));
        CoroutineProvider.Instance.StartCoroutine("file", Steps("new"));
        run.Advance(0.05f);

        // The old routine runs up to its first yield, so it began, but it is replaced before it
        // can resume and never ends.
        Assert.Equal(["old began", "new began", "new ended"], steps);

        IEnumerator Steps(string name)
        {
            steps.Add(name + " began");
            yield return null;
            steps.Add(name + " ended");
        }
    }

    [Fact]
    public void TheFirstProviderServesUntilItIsDestroyed()
    {
        using var run = new FixtureRun();
        var first = CoroutineProvider.Instance;

        var second = new Node("Twin", App.Current.Scene.Root).Add<CoroutineProvider>();
        Assert.True(second.IsDestroyed);
        Assert.Same(first, CoroutineProvider.Instance);

        CoroutineProvider.DestroySelf();
        Assert.False(CoroutineProvider.InstanceExists);
        // Asking for Instance after the destruction makes a new provider.
        Assert.NotSame(first, CoroutineProvider.Instance);
    }
}
