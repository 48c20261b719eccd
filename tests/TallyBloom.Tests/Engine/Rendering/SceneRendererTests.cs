/*
 * Checks the shortcuts that the scene renderer takes, by comparing snapshots and by counting
 * draws. The shortcuts are skipping what an opaque image hides, letting go of decoded backdrops,
 * painting a hidden subtree ahead of time, filling a plain middle and copying a picture that
 * stands still. Scenes are built from screen-sized layers under the app's root, where a later
 * sibling lies over an earlier one. Snapshot draws a frame at the given scale, and a Witness tells
 * whether the renderer reached it.
 */
using SkiaSharp;
using TallyBloom.Engine.Assets;
using TallyBloom.Engine.Rendering;
using TallyBloom.Engine.Scene;
using TallyBloom.Engine.Widgets;

namespace TallyBloom.Tests.Engine.Rendering;

public sealed class SceneRendererTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no scene is left over from
    /// another.
    /// </summary>
    private readonly HeadlessApp _app = new();

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData("whole", true)]
    [InlineData("fading", false)]
    [InlineData("tinted glass", false)]
    [InlineData("sliding in", false)]
    [InlineData("turned", false)]
    [InlineData("disabled", false)]
    public void OnlyAnOpaqueImageOverTheWholeScreenSparesWhatIsUnderIt(string state, bool spares)
    {
        // The three layers are siblings, from bottom to top. The cover sits in a child of the
        // popup, so the popup's alpha, position and rotation reach it through its parent.
        var (under, popup, over) = (Layer(_app.Root).Add<Witness>(), Layer(_app.Root), Layer(_app.Root).Add<Witness>());
        var cover = Layer(popup).Add(new Image { Solid = true, Enabled = state != "disabled" });
        cover.Opacity = state == "tinted glass" ? 0.9f : 1;
        popup.Alpha = state == "fading" ? 0.9f : 1;
        // A shift of 20 units uncovers a strip at one side, and the turn below uncovers the
        // corners, although the image itself stays opaque in both cases.
        popup.Position = new Vector2(state == "sliding in" ? 20 : 0, 0);
        popup.Rotation = state == "turned" ? 10 : 0;

        _app.Snapshot(0.1f).Dispose();

        // The upper witness is expected to be drawn in all the cases, which shows that the
        // skipping stops at the cover and that the frame was really drawn.
        Assert.Equal((!spares, true), (under.WasDrawn, over.WasDrawn));
    }

    [Fact]
    public void ABackdropThatWasLetGoComesBackTheSame()
    {
        var atlas = Bundle.Open(Path.Combine(_app.Machine.PackageFolder, "UI/common_atlas.ab"))!.LoadAtlas()!;
        var backdrops = atlas.Sprites.Where(sprite => sprite.Size.Y >= Screen.DesignHeight).ToArray();
        var image = Layer(_app.Root).Add<Image>();
        // Order matters: the backdrop is shown first, and the picture decoded for it is then
        // noted, to be told apart from a later one.
        var (first, decoded) = (Show(backdrops[0]), backdrops[0].PictureFor(0.6f));

        foreach (var other in backdrops[1..]) Show(other);

        // Another instance proves that the first picture was dropped while the others were shown.
        // Without this check, equal bytes below could come from a picture that had been kept all
        // along.
        Assert.NotSame(decoded, backdrops[0].PictureFor(0.6f));
        Assert.Equal(first, Show(backdrops[0]));

        byte[] Show(Sprite sprite)
        {
            image.Sprite = sprite;
            using var picture = _app.Snapshot(0.5f);
            using var pixels = SKBitmap.FromImage(picture);
            return pixels.Bytes;
        }
    }

    [Fact]
    public void ACoveredSubtreeDrawnAheadIsPaintedOnceAndNeverSeen()
    {
        var covered = Layer(Layer(_app.Root));
        // The witness lies under a solid image within its own subtree as well as under the black
        // layer. Drawing ahead must reach it all the same.
        var witness = Layer(covered).Add<Witness>();
        Layer(covered).Add(new Image { Solid = true });
        Layer(_app.Root).Add(new Image { Solid = true, Color = Color.Black });

        _app.App.DrawAhead(covered);
        using var first = _app.Snapshot(0.1f);
        // A second frame would raise the count to 2 if the subtree were painted ahead again.
        _app.Snapshot(0.1f).Dispose();

        using var pixels = SKBitmap.FromImage(first);
        Assert.Equal((1, SKColors.Black), (witness.Draws, pixels.GetPixel(pixels.Width / 2, pixels.Height / 2)));
    }

    [Fact]
    public void ASlicedPictureWithAPlainMiddleLooksAsItWouldStretched()
    {
        // The second differs by one level in one pixel of its middle, so it is stretched where the first is filled.
        var (plain, patterned) = (Sliced(odd: false), Sliced(odd: true));
        var frame = Layer(_app.Root);
        frame.Size = new Vector2(700, 500);
        var image = frame.Add(new Image { Sprite = plain, Color = new Color(1, 0.5f, 0.25f, 0.6f) });
        var filled = Pixels();
        image.Sprite = patterned;
        var stretched = Pixels();

        // Makes sure that the two sprites really took different ways. If both had a plain middle,
        // or neither, the comparison below would prove nothing.
        Assert.Equal((true, false), (plain.PictureFor(1)!.Middle is not null, patterned.PictureFor(1)!.Middle is not null));
        Assert.InRange(filled.Zip(stretched, Difference).Max(), 0, 2);

        SKColor[] Pixels()
        {
            using var picture = _app.Snapshot(0.5f);
            using var bitmap = SKBitmap.FromImage(picture);
            return bitmap.Pixels;
        }
    }

    [Fact]
    public void ALargePictureThatStandsStillIsCopiedAsItWasDrawnAndFollowsAtOnceWhenItMovesAndGrows()
    {
        const int side = 640;
        var layer = Layer(_app.Root);
        layer.Size = new Vector2(side);
        layer.Add(new Image { Sprite = Halves(side) });

        var drawn = Pixels();
        // StillPixels is read after the first frame, after five more and after the move. At scale
        // 0.5 the 640-unit picture takes 320 by 320 pixels, so the middle reading is 102,400.
        var held = new List<long> { _app.App.StillPixels };
        for (var frame = 0; frame < 4; frame++) _app.Snapshot(0.5f).Dispose();
        var copied = Pixels();
        held.Add(_app.App.StillPixels);
        (layer.Position, layer.Size) = (new Vector2(100, 0), new Vector2(side + 60));
        var moved = Pixels();
        held.Add(_app.App.StillPixels);

        // The copy holds the picture's pixels at half the design's scale, from its fourth frame still until it moves.
        Assert.Equal([0, side / 2 * (side / 2), 0], held);
        Assert.InRange(drawn.Pixels.Zip(copied.Pixels, Difference).Max(), 0, 2);
        // The edge between the halves is at the picture's middle, so growing by 60 does not shift
        // it. The move of 100 units alone does, by 50 pixels at half scale.
        Assert.Equal(50, Edge(moved) - Edge(drawn));

        SKBitmap Pixels()
        {
            using var picture = _app.Snapshot(0.5f);
            return SKBitmap.FromImage(picture);
        }

        // Finds where blue begins in the middle row. Halfway down, the shading has brought the red
        // half's blue to about 127, while the blue half has 255, so 128 parts them.
        static int Edge(SKBitmap pixels) =>
            Enumerable.Range(0, pixels.Width).First(x => pixels.GetPixel(x, pixels.Height / 2).Blue > 128);
    }

    /// <summary>
    /// Takes the worst of the four channels, so that a fault in one is not evened out by the
    /// others.
    /// </summary>
    private static int Difference(SKColor one, SKColor other) => new[]
    {
        Math.Abs(one.Red - other.Red), Math.Abs(one.Green - other.Green), Math.Abs(one.Blue - other.Blue),
        Math.Abs(one.Alpha - other.Alpha),
    }.Max();

    /// <summary>Red on the left and blue on the right, shading to white at the top.</summary>
    private static Sprite Halves(int side)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint())
        {
            foreach (var (left, colour) in new[] { (0, SKColors.Red), (side / 2, SKColors.Blue) })
            {
                using var shade = SKShader.CreateLinearGradient(
                    new SKPoint(0, 0), new SKPoint(0, side), [SKColors.White, colour], SKShaderTileMode.Clamp);
                paint.Shader = shade;
                canvas.DrawRect(SKRect.Create(left, 0, side / 2, side), paint);
            }
        }

        using var encoded = SKImage.FromBitmap(bitmap).Encode(SKEncodedImageFormat.Png, 100);
        // The encoded data is disposed when the method returns, but the sprite asks for its bytes
        // later, so they are copied into an array that the lambda keeps.
        var bytes = encoded.ToArray();
        return new Sprite(new SpriteInfo("halves", new Vector2(side), default, [1]), _ => bytes);
    }

    /// <summary>A blue frame twelve pixels wide with rounded corners, around a see-through cream middle.</summary>
    private static Sprite Sliced(bool odd)
    {
        // A border of 12 on each side leaves a middle of 16 by 16 pixels, from 12 up to 28. The
        // odd pixel at (20, 20) is therefore inside it.
        const int side = 40, border = 12;
        using var bitmap = new SKBitmap(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.RoyalBlue, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawRoundRect(SKRect.Create(side, side), 10, 10, paint);
            (paint.Color, paint.BlendMode) = (new SKColor(250, 235, 200, 200), SKBlendMode.Src);
            // Src replaces the blue beneath instead of blending with it. The middle thus keeps its
            // alpha of 200; blended over the opaque blue, it would become opaque.
            canvas.DrawRect(SKRect.Create(border, border, side - 2 * border, side - 2 * border), paint);
        }

        // One level of red survives premultiplying: 250 * 200 / 255 is about 196.1 and 251 * 200 /
        // 255 about 196.9, which round to 196 and 197.
        if (odd) bitmap.SetPixel(side / 2, side / 2, new SKColor(251, 235, 200, 200));
        using var encoded = SKImage.FromBitmap(bitmap).Encode(SKEncodedImageFormat.Png, 100);
        var bytes = encoded.ToArray();
        return new Sprite(new SpriteInfo("frame", new Vector2(side), new Insets(border, border, border, border), [1]), _ => bytes);
    }

    private Node Layer(Node parent) => new("layer", parent) { Size = _app.Root.Size };

    private sealed class Witness : Graphic
    {
        public int Draws { get; private set; }

        public bool WasDrawn => Draws > 0;

        /// <summary>
        /// Counts the call and paints nothing, so a witness does not change the pixels that a test
        /// reads.
        /// </summary>
        internal override void Draw(Painter painter, in Rect rect) => Draws++;
    }
}
