/*
 * Checks how presses, drags and releases find their node and when they become a click. The base
 * class supplies the gallery scene, its named nodes and PopupIsOpen, by which a click on one of
 * the buttons is recognised. Whole gestures go through TapAt and Drag, while the test of cancelled
 * clicks calls Press and Release itself, to change something in between.
 */
using TallyBloom.Engine.Scene;
using TallyBloom.Engine.Widgets;

namespace TallyBloom.Tests.Engine.Scene;

public sealed class PointerTests : GalleryTest
{
    [Fact]
    public void ATapOnAChildBubblesUpToTheButtonEvenOutsideItsRectangle()
    {
        // The badge catches the tap but has no button of its own, so the click has to come from
        // its parent, although the point lies 100 units above that parent's centre.
        var badge = new Node("badge", Find("button")) { Position = new(0, 100), Size = new(40), CatchesTaps = true };

        App.TapAt(App.CenterOf(badge));

        Assert.True(PopupIsOpen);
    }

    [Theory]
    [InlineData("covered")]
    [InlineData("released elsewhere")]
    [InlineData("parent not interactable")]
    [InlineData("switched off")]
    [InlineData("destroyed")]
    [InlineData("paused")]
    public void APressIsNoClickWhenTheButtonIs(string change)
    {
        var (button, point) = (Find("button"), CenterOf("button"));
        // The press always lands on a working button. What changes after it must be enough to
        // cancel the click at the release.
        App.App.Pointer.Press(point);
        switch (change)
        {
            case "covered": _ = new Node("cover", App.Root) { Anchors = Anchors.Stretch, CatchesTaps = true }; break;
            // Moves only the local point, so the release comes 200 units away from the press.
            case "released elsewhere": point.Y += 200; break;
            case "parent not interactable": button.Parent!.Interactable = false; break;
            case "switched off": button.Require<Button>().Interactable = false; break;
            case "destroyed": button.DestroyNow(); break;
            case "paused": App.App.SetPaused(true); break;
        }

        App.App.Pointer.Release(point);
        // A frame is run before looking, so that a popup which shows up only then is caught too.
        App.Step();

        Assert.False(PopupIsOpen);
    }

    [Fact]
    public void HitsFollowRotationAndStopAtAClip()
    {
        var (button, center) = (Find("button"), CenterOf("button"));
        button.Rotation = 90;
        // The button is wider than it is high. After a quarter turn it reaches 130 units above its
        // centre but no longer 130 to the left.
        Assert.Same(button, App.App.Pointer.HitAt(center + new Vector2(0, 130)));
        Assert.NotSame(button, App.App.Pointer.HitAt(center - new Vector2(130, 0)));

        Find("strip").Require<ScrollView>().ScrollTo(180);
        // Scrolling by 180 takes the button out of the strip's visible part, where the clip must
        // keep taps from reaching it.
        Assert.False(App.CanTap(Find("stripButton")));
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(60, false)]
    public void AButtonInAScrollViewIsClickedUnlessThePressBecomesADrag(float distance, bool clicks)
    {
        App.Drag(CenterOf("stripButton"), CenterOf("stripButton") - new Vector2(distance, 0));

        Assert.Equal(clicks, PopupIsOpen);
        // Click and scrolling exclude each other: 10 units leave the offset at 0 and click, while
        // 60 units scroll the strip and cancel the click.
        Assert.Equal(clicks, Find("strip").Require<ScrollView>().Offset == 0);
    }

    [Fact]
    public void ASliderFollowsADragThatLeavesItAndStopsAtItsEnd()
    {
        var slider = Find("slider").Require<Slider>();
        App.TapAt(CenterOf("slider") - new Vector2(100, 0));
        // The knob runs from -200 to 200, so a tap at -100 gives (-100 + 200) / 400 = 0.25.
        Assert.Equal(0.25, slider.Value, 3);

        // At 250 the value would be 450 / 400 = 1.125, so it is held at 1. The pointer also ends
        // 400 units off to the side of the track, which must not end the drag.
        App.Drag(CenterOf("slider"), CenterOf("slider") + new Vector2(250, -400));
        Assert.Equal(1, slider.Value);
        Assert.Equal(200, slider.Knob.LocalX);
    }
}
