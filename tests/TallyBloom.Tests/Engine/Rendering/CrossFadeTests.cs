/*
 * Checks the two ways of changing screens, a fade in turn and a dissolve, by measuring pixels in
 * half-size snapshots. Screen builds a full-size node with an optional backdrop and a black label,
 * and Ink reports how dark the label's area is. Both tests change the scene first and then measure
 * what is drawn.
 */
using SkiaSharp;
using TallyBloom.Engine.Rendering;
using TallyBloom.Engine.Scene;
using TallyBloom.Engine.Widgets;

namespace TallyBloom.Tests.Engine.Rendering;

/// <summary>Two screens that cross never show their words through each other.</summary>
public sealed class CrossFadeTests : IDisposable
{
    private readonly HeadlessApp _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>How far its pictures cover the black beneath, and how dark its words are drawn (0 none, 255 black).</summary>
    [Theory]
    [InlineData(0.25f, 127, 0)]
    [InlineData(0.5f, 255, 0)]
    [InlineData(0.75f, 255, 127)]
    [InlineData(1f, 255, 255)]
    public void AScreenThatFadesInTurnCoversWhatIsBeneathBeforeItsWordsShow(float alpha, int cover, int words)
    {
        new Node("beneath", _app.Root) { Size = _app.Root.Size }.Add(new Image { Solid = true, Color = Color.FromBytes(0, 0, 0) });
        // Screen returns the label, so its node's parent is the screen itself; the fade set there
        // takes in both backdrop and words.
        var screen = Screen("over", -300);
        (screen.Node.Parent!.FadesInTurn, screen.Node.Parent.Alpha) = (true, alpha);
        _app.Step();

        using var picture = _app.Snapshot(0.5f);
        using var pixels = SKBitmap.FromImage(picture);
        // This corner lies outside the words. White over black makes its red value the cover
        // itself.
        Assert.InRange(pixels.GetPixel(4, 4).Red, cover - 3, cover + 3);
        // While the cover is partial, the black beneath darkens the label's area too, by 255 -
        // cover, which has to be taken off to leave the words alone.
        Assert.InRange(Ink(screen) - (255 - cover), words - 10, words + 10);
    }

    [Fact]
    public void ACutShowsTheWordsThatCameInOnlyOnceItsStillHasGoneAndKeepsThoseThatStay()
    {
        var changed = Screen("was", 0);
        // Without a backdrop this second screen does not hide the first, and its words sit 300
        // lower, clear of the others.
        var same = Screen("kept", -300, backdrop: false);
        _app.Step();
        var kept = Ink(same);

        _app.App.Dissolve(1);
        changed.Text = "came";
        // A slight change of size must not make these words count as new ones.
        same.Node.SetScale(1.02f);
        Assert.Equal(kept, Ink(same));
        _app.Advance(0.5f);
        // Halfway through, the old words have gone and the new ones are not yet drawn, while the
        // unchanged words are as dark as before.
        Assert.Equal((0, kept), (Ink(changed), Ink(same)));

        // That makes 1.25 seconds, past the end of the 1-second dissolve.
        _app.Advance(0.75f);
        Assert.True(Ink(changed) > 200);
    }

    private Label Screen(string words, float y, bool backdrop = true)
    {
        var screen = new Node(words, _app.Root) { Size = _app.Root.Size };
        if (backdrop) screen.Add(new Image { Solid = true });
        return new Node("words", screen) { Position = new Vector2(0, y), Size = new Vector2(600, 160) }
            .Add(new Label { Text = words, FontSize = 120, Color = Color.FromBytes(0, 0, 0) });
    }

    /// <summary>A text is baked by the first frame that shows it, and drawn from the next.</summary>
    private int Ink(Label label)
    {
        _app.Snapshot(0.5f).Dispose();
        using var picture = _app.Snapshot(0.5f);
        using var pixels = SKBitmap.FromImage(picture);
        var screen = _app.App.Screen;
        // The snapshot is half the screen's size, so screen pixels are halved as well.
        var (min, max) = (screen.CanvasToPixel(screen.WorldToCanvas(label.Node.WorldRect.Min)) * 0.5f,
            screen.CanvasToPixel(screen.WorldToCanvas(label.Node.WorldRect.Max)) * 0.5f);
        var darkest = 255;
        // Screen pixels count upwards from the bottom and bitmap rows downwards from the top, so
        // the rectangle's upper edge gives the first row.
        for (var y = pixels.Height - (int)max.Y; y < pixels.Height - (int)min.Y; y++)
        for (var x = (int)min.X; x < (int)max.X; x++)
            darkest = Math.Min(darkest, pixels.GetPixel(x, y).Red);
        return 255 - darkest;
    }
}
