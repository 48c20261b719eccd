/*
 * Checks how a dissolve fades from the old picture to the new one, judged by the red of a single
 * pixel in tiny snapshots. Both tests show a solid screen first, call Dissolve before changing the
 * colour, then move the clock on and read the pixel. The call has to come before the change, while
 * the old picture is still the last one shown.
 */
using SkiaSharp;
using TallyBloom.Engine.Rendering;
using TallyBloom.Engine.Scene;
using TallyBloom.Engine.Widgets;

namespace TallyBloom.Tests.Engine.Rendering;

public sealed class DissolveTests
{
    [Fact]
    public void ACutMadeInStepsFadesFromThePictureBeforeTheFirst()
    {
        using var app = new HeadlessApp();
        var screen = new Node("screen", app.Root) { Size = app.Root.Size }.Add(new Image { Solid = true });
        Assert.Equal(255, Red());

        // No frame is drawn between the two steps, so the picture last shown still has 255. A fade
        // that began again at the second step would start from 40.
        foreach (var red in (int[])[40, 0])
        {
            app.App.Dissolve(1);
            screen.Color = Color.FromBytes(red, 0, 0);
        }

        Assert.Equal(255, Red());
        app.Advance(0.25f);
        Assert.InRange(Red(), 125, 130);
        app.Advance(0.85f);
        Assert.Equal(0, Red());

        int Red()
        {
            using var picture = app.Snapshot(0.05f);
            using var pixels = SKBitmap.FromImage(picture);
            return pixels.GetPixel(10, 10).Red;
        }
    }

    /// <summary>A window's taps come between frames, so its clock has moved on by the frame that first shows a cut.</summary>
    [Fact]
    public void TheFadeStartsAtTheFirstFrameThatShowsIt()
    {
        using var app = new HeadlessApp();
        var screen = new Node("screen", app.Root) { Size = app.Root.Size }.Add(new Image { Solid = true });
        Assert.Equal(255, RedAfter(0));

        app.App.Dissolve(1);
        screen.Color = Color.FromBytes(0, 0, 0);
        // The quarter second that passes before this frame must not count. The fade starts here at
        // 255, and a further 0.25 s brings it about halfway, 255 / 2 = 127.5.
        Assert.Equal(255, RedAfter(0.25f));
        Assert.InRange(RedAfter(0.25f), 125, 130);
        Assert.Equal(0, RedAfter(0.3f));

        // A still that no frame showed while it lasted would only hold up what came after it.
        screen.Color = Color.FromBytes(255, 0, 0);
        app.App.Dissolve(1);
        screen.Color = Color.FromBytes(0, 0, 0);
        Assert.Equal(0, RedAfter(1.1f));

        int RedAfter(float seconds)
        {
            app.Advance(seconds);
            using var picture = app.Snapshot(0.05f);
            using var pixels = SKBitmap.FromImage(picture);
            return pixels.GetPixel(10, 10).Red;
        }
    }
}
