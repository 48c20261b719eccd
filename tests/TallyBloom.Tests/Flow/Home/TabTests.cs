/*
 * Checks how the tabs replace one another and the main page. Tabs are opened by tapping the bottom
 * bar, and the tests then look at node order, bundle holds and the input lock at chosen moments of
 * the transition. The lock is shared through UIManager and must be free again once a change is
 * over.
 */
using TallyBloom.Flow.Home;
using TallyBloom.Flow.Root;
using TallyBloom.Flow.Stages;
using TallyBloom.Framework.Resources;
using TallyBloom.Framework.Screens;
using TallyBloom.Services.Shop;

namespace TallyBloom.Tests.Flow.Home;

public sealed class TabTests
{
    [Fact]
    public void TheOldTabStaysOpaqueUnderTheNewOneAndThenGoesWithItsBundle()
    {
        using var game = HeadlessGame.AtLevel(5);
        game.Tap<BottomController>("stageTab");
        var map = game.WaitFor<StageController>();

        game.Tap<BottomController>("shopTab");
        // Stops part-way through the change. The last siblings must be old tab, new tab, bar, so
        // the newcomer covers a fully opaque page and the bar stays on top.
        game.Advance(0.2f);

        var shop = game.WaitFor<StoreController>();
        Assert.Equal([map.Node, shop.Node, game.WaitFor<BottomController>().Node], map.Node.Parent!.Children.TakeLast(3));
        Assert.Equal(1, map.Node.Alpha);
        Assert.True(UIManager.Instance.IsInteractForbidden);

        // After 0.4 s in all, the old tab is destroyed, its hold on the bundle is released and
        // input is open again.
        game.Advance(0.2f);
        Assert.True(map.IsDestroyed);
        Assert.Equal(0, ResManager.Instance.HoldsOn("UI/stage.ab"));
        Assert.False(UIManager.Instance.IsInteractForbidden);
    }

    [Fact]
    public void HammeringTheTabBarLeavesAtMostOneTabAndInputFree()
    {
        using var game = HeadlessGame.AtLevel(5);
        var bar = game.WaitFor<BottomController>();
        // A fixed seed makes the same 300 taps come up on each run.
        var random = new Random(6);

        for (var tap = 0; tap < 300; tap++) game.TapAt(game.CenterOf(bar.bottomIcon[random.Next(3)].Node));
        game.Advance(0.5f);

        // None is a valid result too: the main page is not counted as a tab.
        Assert.True(game.AllShown<HomeTabBase>().Count <= 1);
        Assert.False(UIManager.Instance.IsInteractForbidden);
    }

    [Fact]
    public void ATabOutlivesALevelAndTheMainPageIsIdleOnlyWithoutOne()
    {
        using var game = HeadlessGame.AtLevel(5);
        var (root, home) = (game.WaitFor<GameController>(), game.WaitFor<HomeController>());
        game.Tap<BottomController>("stageTab");
        var map = game.WaitFor<StageController>();

        // Entering a level only hides the map. Coming home must show the same instance, and with
        // it open the main page does not count as idle.
        root.showGameView();
        Assert.Null(game.Shown<StageController>());
        root.onHome();
        Assert.Same(map, game.Shown<StageController>());
        Assert.False(home.inTheHomePage());

        game.Tap<BottomController>("mainTab");
        game.WaitUntilGone<StageController>(seconds: 0.2f);
        Assert.True(home.inTheHomePage());
    }
}
