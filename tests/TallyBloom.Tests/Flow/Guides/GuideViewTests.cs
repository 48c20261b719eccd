/*
 * Drives the guide overlays over a headless game at level 5 and checks which taps and drags they
 * let through, and when. Tests put up a guide through the shared UIGuider or straight on a mask or
 * overlay, feed raw pointer input, then read a counter and what is still on screen. xUnit builds a
 * new instance for each test, so the game and the counter start fresh, and Dispose ends the game.
 */
using TallyBloom.Engine.Scene;
using TallyBloom.Engine.Scene.Input;
using TallyBloom.Flow.Guides;
using TallyBloom.Flow.Guides.Masks;
using TallyBloom.Flow.Home;
using TallyBloom.Flow.Options;
using TallyBloom.Framework.Screens;
using static TallyBloom.Flow.Guides.Masks.GuideMaskController;

namespace TallyBloom.Tests.Flow.Guides;

public sealed class GuideViewTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.AtLevel(5);
    private int _calls;

    private static UIGuider Guider => UIGuider.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void OnlyATapInsideTheHoleRunsTheActionAndOnlyOnce()
    {
        Guider.GuideCircle(Vector2.Zero, 2, 2, () => _calls++, showHand: true, showArrow: false);
        var mask = _game.WaitFor<CircleGuideMask>();
        // The expected value is half the diagonal of a 200 by 200 square plus 5: 200 * 1.414 / 2 +
        // 5, about 146.4. A guide size of 2 therefore equals 200 canvas units.
        Assert.Equal(200 * MathF.Sqrt(2) / 2 + 5, mask.maskImage.Material!.GetFloat("_Slider"), 0.01f);

        // The tap area reaches 100 units from the centre and excludes its edge, so x = 100 misses
        // while x = 99 below hits. The tap on the settings button must be swallowed too, hence no
        // popup.
        _game.TapAt(new Vector2(100, 0));
        _game.TapAt(_game.CenterOf(_game.FindControl<HomeController>("onClickSetting")!));
        Assert.Equal((0, 0), (_calls, UIManager.Instance.getPopupCount()));

        // The first tap runs the action and takes the guide down, so the second finds nothing to
        // run.
        _game.TapAt(new Vector2(99, 0));
        _game.TapAt(new Vector2(99, 0));
        Assert.Equal(1, _calls);
        Assert.Null(_game.Shown<GuideMaskBase>());
        Assert.Null(_game.Shown<GuideArrowController>());
    }

    [Fact]
    public void AReusedMaskForgetsTheGuideBeforeIt()
    {
        Guider.GuideCircle(Vector2.Zero, 2, 2, () => _calls++, showHand: false, showArrow: false);
        // Show without a hole takes over from the circle guide. The tap at the old centre must not
        // reach the earlier callback, although the circle mask is still on screen.
        Guider.GetOrCreateMaskGuide().Show(null, MaskType.NoHole);
        _game.TapAt(Vector2.Zero);

        Assert.Equal(0, _calls);
        Assert.NotNull(_game.Shown<CircleGuideMask>());
    }

    [Fact]
    public void ATipTakesATapAnywhereOnceItHasHadTimeToBeRead()
    {
        Guider.GuideWithTip(
            Vector2.Zero, Vector2.One, new Vector2(0, 3), "Look", touchAny: true, showHand: true, default, () => _calls++);
        // A tap after 0.6 s is too early and leaves the text up. One after a further 0.2 s is
        // accepted, even at (400, 400), far from the pointed spot, because touchAny is set.
        _game.Advance(0.6f);
        _game.TapAt(Vector2.Zero);
        Assert.Equal(["Look"], _game.TextsOf<GuideMaskWithTipController>());

        _game.Advance(0.2f);
        _game.TapAt(new Vector2(400, 400));
        Assert.Equal(1, _calls);
        Assert.Empty(_game.TextsOf<GuideMaskWithTipController>());
        Assert.NotNull(_game.Shown<GuideArrowController>());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(400, 0)]
    public void ADragBeginsOnlyInTheHole(float x, int begun)
    {
        // The target is 200 wide around the centre, so a drag from x = 0 starts inside it and one
        // from x = 400 does not.
        var (target, drags) = (new Node("target", _game.Root) { Size = new Vector2(200) }, new DragCounter());
        Guider.GetOrCreateMaskGuide().ShowDrag(target, drags, transparent: true, "tile");
        _game.Drag(new Vector2(x, 0), new Vector2(x, 300));

        Assert.Equal(begun, drags.Begun);
        Assert.True(_game.WaitFor<RectGuideDragMask>().Node.CatchesTaps);
    }

    [Fact]
    public void ThePassThroughOverlayReportsOneTouchAndLetsTheButtonBelowWork()
    {
        // The overlay covers the whole guide layer and catches taps. Its first touch runs the
        // callback; the second must reach the settings button without being counted.
        var overlay = new Node("overlay", UIManager.Instance.GuideNode) { Anchors = Anchors.Stretch, CatchesTaps = true };
        overlay.Add<GuideArrowMask>().SetTouchCallback(() => _calls++);
        _game.TapAt(Vector2.Zero);
        _game.TapAt(_game.CenterOf(_game.FindControl<HomeController>("onClickSetting")!));

        Assert.Equal(1, _calls);
        Assert.Single(_game.AllShown<SettingController>());
    }

    [Fact]
    public void ANewHandLoopReplacesTheOldAndPointingStopsIt()
    {
        Guider.showHandGuideTwoNumber(new Vector2(-3, 3), new Vector2(-2, 3));
        _game.Advance(1.7f);
        // This starts while the first loop is under way. A leftover step of the old one would pull
        // the hand back towards x = -300 or -200 and fail the checks below.
        Guider.showHandGuideTwoNumber(new Vector2(1, 1), new Vector2(2, 1));
        var hand = Guider.GetOrCreateArrowGuide().Node.Find("handNode")!;
        foreach (var x in (float[])[100, 200])
        {
            _game.Advance(1.2f);
            Assert.Equal(x, hand.LocalX, 0.1f);
        }

        // Two more seconds put the loop in mid-course before the hand is pointed at x = -1. Ten
        // seconds later it must still stand at -100, fully opaque.
        _game.Advance(2);
        Guider.GetOrCreateArrowGuide().Show(new Vector2(-1, 0), isHand: true);
        _game.Advance(10);
        Assert.Equal(-100, hand.LocalX, 0.1f);
        Assert.Equal(1, hand.Alpha);
    }

    private sealed class DragCounter : IDragHandler
    {
        public int Begun { get; private set; }

        public void OnBeginDrag(PointerEvent pointer) => Begun++;

        public void OnDrag(PointerEvent pointer) { }

        public void OnEndDrag(PointerEvent pointer) { }
    }
}
