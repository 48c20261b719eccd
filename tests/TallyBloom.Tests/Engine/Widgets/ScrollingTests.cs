/*
 * Scrolls a gallery list by drag, wheel and code and checks where it comes to rest and which rows
 * it shows. Each test acts on the list, lets simulated time pass and reads it again. Offset 0 is
 * the top, MaxOffset the end, and a pull past the top makes the offset negative.
 */
using TallyBloom.Harness.Gallery;

namespace TallyBloom.Tests.Engine.Widgets;

public sealed class ScrollingTests : GalleryTest
{
    private NumberList List => Find("list").Require<NumberList>();

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void AFlickCoastsOnAndComesToRest(int framesPerSecond)
    {
        App.FrameSeconds = 1f / framesPerSecond;
        App.Drag(CenterOf("list"), CenterOf("list") + new Vector2(0, 200));
        var released = List.Offset;

        App.Advance(5);
        var rest = List.Offset;
        App.Advance(1);

        // The list has to coast over 100 units after release, and five seconds must suffice to
        // stop it entirely at each frame rate.
        Assert.True(rest > released + 100);
        Assert.Equal(rest, List.Offset);
    }

    [Fact]
    public void APullPastTheEndIsResistedAndSpringsBack()
    {
        App.Drag(CenterOf("list"), CenterOf("list") - new Vector2(0, 300));
        Assert.InRange(List.Offset, -200, -20);

        App.Advance(2);
        Assert.Equal(0, List.Offset, 2);
    }

    [Fact]
    public void TheWheelReachesTheLastRowWithOnlyAHandfulOfRowsEverMade()
    {
        App.Wheel(CenterOf("list"), -1000);
        App.Advance(2);

        Assert.Equal(List.MaxOffset, List.Offset, 0.1);
        Assert.Equal(
            ["Row 196", "Row 197", "Row 198", "Row 199", "Row 200"],
            List.VisibleRows.OrderByDescending(row => row.Root.LocalY).Select(row => row.Caption.Text));
        // Two hundred rows share at most twelve nodes, so rows must be reused while scrolling.
        Assert.InRange(List.Content.Children.Count, 5, 12);
    }

    [Fact]
    public void AListThatShrinksScrollsBackToWhatIsLeft()
    {
        List.ScrollToRow(150);
        List.SetItems([7, 8]);
        App.Step();

        Assert.Equal(["Row 7", "Row 8"], List.VisibleRows.Select(row => row.Caption.Text));
    }
}
