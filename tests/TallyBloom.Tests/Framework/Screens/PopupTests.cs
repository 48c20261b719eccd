/*
 * Drives popups through a headless game and checks how UIManager stacks, masks, counts and
 * destroys them. The tests open popups through the controllers or UIManager, move time on with
 * Advance, and then read the node tree, the popup count and whether a tap gets through. Closing
 * takes animation time, so the point at which a test looks is part of what it checks. UIManager
 * and ResManager are reached through static instances, and xUnit builds this class anew for every
 * test, so each test has its own game, which Dispose ends.
 */
using TallyBloom.Engine.Scene;
using TallyBloom.Engine.Widgets;
using TallyBloom.Flow.Notices;
using TallyBloom.Framework.Audio;
using TallyBloom.Framework.Resources;
using TallyBloom.Framework.Screens;

namespace TallyBloom.Tests.Framework.Screens;

public sealed class PopupTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.AtLevel(5);

    private static UIManager UI => UIManager.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void PopupsStackEachOverItsOwnMaskAndOnlyTheTopOneTakesTaps()
    {
        // The notice is opened first but must still lie above the two later popups, because it
        // hangs under HighestPopupRoot and not beside them.
        var notice = NoticeController.createAndPopup("above")!;
        var first = NoNetWorkController.createAndPopup()!;
        var second = NoNetWorkController.createAndPopup()!;
        _game.Advance(0.5f);

        // Sibling order is the point here: each mask comes directly before its own popup, so the
        // second mask lies over the first popup. The number in the names starts at 000 and rises
        // with each popup of the type.
        Assert.Equal(
            ["NoNetWorkController000_Mask", "NoNetWorkController000", "NoNetWorkController001_Mask", "NoNetWorkController001"],
            first.Node.Parent!.Children.Select(child => child.Name));
        Assert.Equal("HighestPopupRoot", notice.Node.Parent!.Name);
        Assert.All(_game.AllShown<UIPopupMaskController>(), mask => Assert.Equal(220 / 255f, OpacityOf(mask), 0.001));
        Assert.Equal(3, UI.getPopupCount());
        Assert.False(_game.CanTap(second.Node.Find("close")!));

        _game.Tap<NoticeController>("onClickYes");
        _game.Tap(second.Node.Find("close")!);
        _game.Advance(0.5f);

        // With the notice and the second popup gone, the last match is the first popup, and the
        // count has fallen from 3 to 1.
        Assert.Same(first, UI.FindUI<NoNetWorkController>(findLast: true));
        Assert.Equal(1, UI.getPopupCount());
    }

    [Fact]
    public void AClosingPopupDropsItsMaskTakesNoTapsAndCountsUntilItsAnimationEnds()
    {
        var answers = 0;
        NoNetWorkController.createAndPopup();
        var notice = NoticeController.createAndPopup("?", () => answers++)!;
        _game.Advance(0.5f);
        // The place is read before the first tap, so that the second tap lands on the same spot
        // while the popup is already closing.
        var yes = _game.CenterOf(_game.FindControl<NoticeController>("onClickYes")!);

        _game.TapAt(yes);
        _game.TapAt(yes);
        notice.Close();
        // This moment falls inside the closing animation: the notice's mask has gone and only the
        // lower popup's is left, the notice is half faded, and it still counts.
        _game.Advance(0.15f);
        Assert.Single(_game.AllShown<UIPopupMaskController>());
        Assert.InRange(notice.Node.Alpha, 0.01f, 0.99f);
        Assert.Equal((2, true), (UI.getPopupCount(), UI.ExistsUI<NoticeController>()));

        _game.Advance(0.2f);
        // The notice is already destroyed by now, so a late HideOver must not lower the count a
        // second time.
        notice.HideOver();
        Assert.Equal((1, 1, false), (answers, UI.getPopupCount(), UI.ExistsUI<NoticeController>()));
        Assert.True(notice.IsDestroyed);
    }

    [Fact]
    public void ABundleIsReleasedWithTheLastOfItsScreensAndOnlyOnceByEach()
    {
        var first = UI.OpenPopup<LoadingController>()!;
        UI.OpenPopup<LoadingController>();
        Assert.Equal(2, Holds());

        // One screen is ended three times over, yet may give back only its own hold, so the count
        // goes from 2 to 1 and not to 0.
        first.Close();
        first.DestroySelf();
        first.DestroySelf();
        _game.Advance(0.1f);
        Assert.Equal(1, Holds());

        LoadingController.closeLoading();
        _game.Advance(0.1f);
        Assert.Equal(0, Holds());
        Assert.True(UI.canTouchPanel());

        static int Holds() => ResManager.Instance.HoldsOn("UI/loading.ab");
    }

    [Fact]
    public void APopupWithoutATemplateLeavesNothingBehind()
    {
        // The path now names a template that does not exist, so OpenPopup has to return null and
        // leave no registered screen, no hold on the bundle and no mask.
        UIPathHelper.setUIPath(nameof(LoadingController), "UI/Loading/Missing");

        Assert.Null(UI.OpenPopup<LoadingController>());
        Assert.False(UI.ExistsUI<LoadingController>());
        Assert.Equal(0, ResManager.Instance.HoldsOn("UI/loading.ab"));
        Assert.Null(_game.Shown<UIPopupMaskController>());
    }

    [Fact]
    public void AFakeHiddenPopupCanComeBackWithItsMaskAndStillClose()
    {
        var popup = NoNetWorkController.createAndPopup()!;
        popup.FakeHide(hideMask: true);
        _game.Advance(1);
        Assert.Null(_game.Shown<UIPopupMaskController>());
        // Fake hiding only makes the popup invisible: its alpha is 0, but it still counts as open.
        Assert.Equal((0, 1), (popup.Node.Alpha, UI.getPopupCount()));

        // FakeHide took away both the popup and its mask, so both are asked to come back.
        popup.Show([]);
        popup.ShowMask();
        _game.Advance(1);
        // The mask brought back by ShowMask settles at 180/255, about 0.706, while masks that open
        // with their popups settle at 220/255.
        Assert.Equal(180 / 255f, OpacityOf(_game.Shown<UIPopupMaskController>()!), 0.001);
        Assert.Equal(1, popup.Node.Alpha);

        _game.Tap<NoNetWorkController>("onClose");
        // A fake hide in the middle of closing must not cut the close short, or input would stay
        // blocked past the second allowed below.
        popup.FakeHide(hideMask: false);
        _game.RunUntil(UI.canTouchPanel, seconds: 1);
    }

    [Fact]
    public void AFailureWhileAPopupIsDestroyedIsLoggedAndTheGameGoesOn()
    {
        var popup = NoNetWorkController.createAndPopup()!;
        popup.Node.Add<FailsWhenDestroyed>();
        _game.Advance(0.5f);
        _game.Log.Expect(FailsWhenDestroyed.Failure);

        _game.Tap<NoNetWorkController>("onClose");
        _game.Advance(1);

        Assert.Contains(_game.Log.Errors, error => error.Contains(FailsWhenDestroyed.Failure, StringComparison.Ordinal));
        // Although OnDestroy threw, the popup must be destroyed, unregistered and uncounted, and
        // input must be free again.
        Assert.Equal((true, false, 0), (popup.IsDestroyed, UI.ExistsUI<NoNetWorkController>(), UI.getPopupCount()));
        Assert.True(UI.canTouchPanel());
    }

    [Fact]
    public void InputStaysBlockedUntilEveryHoldIsReleasedAndSpareReleasesAreForgotten()
    {
        var close = NoNetWorkController.createAndPopup()!.Node.Find("close")!;
        _game.Advance(0.5f);

        // The holds outstanding after each step are 1, 2, 1, 0, 0 and 1. The fifth step is a spare
        // release; were it remembered as -1, the last hold would only bring the count to 0 and the
        // tap would wrongly get through.
        bool[] holds = [true, true, false, false, false, true];
        // Select is lazy, so each hold is applied and tested in turn while Assert.Equal walks the
        // sequence.
        Assert.Equal([false, false, false, true, true, false], holds.Select(hold =>
        {
            UI.ForbidInteract(hold);
            return _game.CanTap(close);
        }));
    }

    [Fact]
    public void AButtonClicksOnceAndAToggleThatWasHiddenOnlyWhenItTurnsOn()
    {
        var popup = NoNetWorkController.createAndPopup()!;
        // The toggle is inactive while AddButtonClickSound goes through the popup, which checks
        // that hidden controls get their sound as well.
        var toggle = new Node("toggle", popup.Node) { Size = new Vector2(80), Active = false };
        toggle.Add(new Toggle { Mark = new Node("mark", toggle) });
        UIManager.AddButtonClickSound(popup.Node);
        toggle.Active = true;
        var clicks = 0;
        _game.App.Audio.Started += clip => clicks += clip.Name == AudioNames.Button ? 1 : 0;

        Node[] taps = [toggle, toggle, popup.Node.Find("close")!];
        // Turning the toggle on gives the first click, turning it off gives none, and the button
        // gives the second.
        Assert.Equal([1, 1, 2], taps.Select(node =>
        {
            _game.Tap(node);
            return clicks;
        }));
    }

    private static float OpacityOf(UIPopupMaskController mask) => mask.Node.Require<Image>().Opacity;

    /// <summary>
    /// Throws from OnDestroy, so that adding it to a popup's node makes the destruction of that
    /// popup fail partway.
    /// </summary>
    private sealed class FailsWhenDestroyed : Component
    {
        public const string Failure = "A part of the popup broke as it went";

        protected override void OnDestroy() => throw new InvalidOperationException(Failure);
    }
}
