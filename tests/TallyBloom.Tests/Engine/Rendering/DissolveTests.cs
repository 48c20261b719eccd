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

        foreach (var red in (int[])[40, 0])
        {
            app.App.Dissolve(1);
            screen.Color = Color.FromBytes(red, 0, 0);
        }

        Assert.Equal(255, Red());
        app.Advance(0.5f);
        Assert.InRange(Red(), 125, 130);
        app.Advance(0.6f);
        Assert.Equal(0, Red());

        int Red()
        {
            using var picture = app.Snapshot(0.05f);
            using var pixels = SKBitmap.FromImage(picture);
            return pixels.GetPixel(10, 10).Red;
        }
    }
}
