/*
 * Checks how labels break, order, shrink and paint text, in a headless app whose screen has the
 * size of a 960 by 720 surface. Layout tests read a label's lines and measurements directly;
 * painting tests step the app, draw it onto the surface and compare pixels or allocated bytes.
 * Language and font are set on the current typesetter, not on a label, and a label already made
 * must follow such a change. Disposal fails a test that leaves lines in the log.
 */
using System.Text.RegularExpressions;
using SkiaSharp;
using TallyBloom.Engine.Rendering;
using TallyBloom.Engine.Scene;
using TallyBloom.Engine.Text;
using TallyBloom.Engine.Widgets;

namespace TallyBloom.Tests.Engine.Widgets;

public sealed class LabelTests : IDisposable
{
    private static readonly SKImageInfo Picture = new(960, 720);

    private readonly HeadlessApp _app = new(new Machine { ScreenSize = new Vector2(Picture.Width, Picture.Height) });
    private readonly SKSurface _surface = SKSurface.Create(Picture);

    public void Dispose()
    {
        _surface.Dispose();
        _app.Dispose();
        Assert.Empty(_app.Log.Lines);
    }

    /// <summary>
    /// At size 40 a width of 170 has room for four Chinese characters, yet only three stay on the
    /// first line: the fourth goes down with the full stop, which may not begin a line.
    /// </summary>
    [Theory]
    [InlineData("en", 340, "Refill the board now", "Refill the board|now")]
    [InlineData("en", 900, "One\n\nTwo", "One||Two")]
    [InlineData("fr", 230, "Bien joué toi !", "Bien joué|toi !")]
    [InlineData("zh-Hans", 170, "清空棋盘。继续", "清空棋|盘。继续")]
    [InlineData("ja", 250, "数字をクリアする", "数字を|クリアする")]
    [InlineData("ko", 230, "같은 숫자를 찾으세요", "같은 숫자를|찾으세요")]
    [InlineData("th", 230, "เติมกระดานแล้วเล่น", "เติมกระดาน|แล้วเล่น")]
    [InlineData("th", 200, "เติม\u200Bกระดานแล้ว", "เติม\u200B|กระดานแล้ว")]
    public void WrapsWhereTheScriptAllows(string language, float width, string text, string lines)
    {
        Typesetter.Current.Language = language;
        // The smallest size is set equal to the full size below, which rules out shrinking, so
        // that a narrow width can only be met by breaking lines.
        var label = Add(text, width, 0);
        (label.Align, label.MinFontSize) = (TextAlign.Left, label.FontSize);

        // The space at a break belongs to neither line, a zero-width space stays at the end of its
        // line, and a blank line is kept as an empty one.
        Assert.Equal(lines, string.Join('|', label.Lines));
        Assert.False(label.Overflows);
        Assert.False(label.HasMissingGlyphs);
    }

    [Theory]
    [InlineData("ar", "المستوى 27", "27 المستوى")]
    [InlineData("ar", "اربح 1,250 في Tally Bloom الآن!", "! الآن Tally Bloom في 1 250 اربح")]
    [InlineData("ar", "Bloom لعبة", "لعبة Bloom")]
    [InlineData("ar", "لعبة Tally (Bloom)", "Tally ( Bloom ) لعبة")]
    [InlineData("ar", "+3/5", "+ 3 5")]
    [InlineData("en", "Hi سارة علي!", "Hi علي سارة !")]
    public void MixedDirectionsAreSeenInTheRightOrder(string language, string text, string leftToRight)
    {
        Typesetter.Current.Language = language;
        var label = Add("", 0, 0);
        label.Rich = true;
        var pieces = leftToRight.Split(' ');
        var pattern = string.Join('|', pieces.Select(Regex.Escape));
        // Each piece becomes a link whose target is the piece itself, so the targets met from left
        // to right spell the order on screen. Characters in no piece, such as the comma in 1,250,
        // stay unlinked.
        label.Text = Regex.Replace(text, pattern, "<link=\"$0\">$0</link>");

        Assert.Equal(pieces, LinksAcross(label));
    }

    [Fact]
    public void ALongWordShrinksBeforeItBreaks()
    {
        var label = Add("Datenschutzeinstellungen", 400, 200);
        Assert.Single(label.Lines);
        Assert.InRange(label.FittedFontSize, label.MinFontSize + 1, label.FontSize - 1);
        Assert.False(label.Overflows);

        label.Node.Size = new Vector2(200, 200);
        // Even the smallest size is too wide for 200 units, so the word is cut in two, and that is
        // reported as an overflow.
        Assert.Equal((2, label.MinFontSize, true), (label.Lines.Count, label.FittedFontSize, label.Overflows));

        // The width is set first, so that the preferred height is read with the word back on one
        // line.
        label.Node.Size = new Vector2(label.PreferredWidth, 0);
        label.Node.Size = label.Node.Size with { Y = label.PreferredHeight };
        Assert.Equal((1, label.FontSize, false), (label.Lines.Count, label.FittedFontSize, label.Overflows));
    }

    [Fact]
    public void MarkupIsReadOnlyWhenRichAndWellFormed()
    {
        const string Markup = "<b>1 < 2</b> <link=\"page?a=b\"><color=#E54C5D>terms</color></link> <color=red>x";
        var label = Add(Markup, 0, 0);
        Assert.Equal([Markup], label.Lines);
        Assert.Empty(LinksAcross(label));

        label.Rich = true;
        (label.Node.Position, label.Node.Scale) = (new Vector2(40, 300), new Vector2(0.5f));
        // Only well-formed tags vanish. The lone less-than sign and the colour given by name stay
        // as visible text, and the equals sign within the quotes belongs to the link's target.
        Assert.Equal(["1 < 2 terms <color=red>x"], label.Lines);
        Assert.Equal(["page?a=b"], LinksAcross(label));
        Assert.Contains(new SKColor(0xFFE54C5D), Draw());
    }

    [Fact]
    public void ReportsACharacterThatNoFontHasAndLogsTheFirstOnce()
    {
        _app.Log.Expect("No font on this machine has");
        Assert.False(Add("Zażółć İığş\n繁體 한국어\u200Bไทย عربي", 0, 0).HasMissingGlyphs);
        Assert.Empty(_app.Log.Lines);

        Assert.True(Add("a\U0010FFFD", 0, 0).HasMissingGlyphs);
        Assert.True(Add("b\U0010FFFC", 0, 0).HasMissingGlyphs);

        // The second missing character is flagged on its label but adds no line, so the single
        // line names the first one.
        Assert.Contains("U+10FFFD", Assert.Single(_app.Log.Lines), StringComparison.Ordinal);
        // Dispose demands an empty log, so the expected line has to be removed.
        _app.Log.Lines.Clear();
    }

    [Fact]
    public void AShippedFaceComesBeforeEveryFamilyOfTheSystem()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "data", "fonts", "Quicksand-Bold.ttf");
        Assert.True(File.Exists(shipped), "the build ships the rounded face");
        var label = Add("Level 27", 0, 0);

        // The width of one fixed text tells the faces apart without looking at pixels.
        float WidthIn(Font font)
        {
            Typesetter.Current.Font = font;
            return label.PreferredWidth;
        }

        var plain = WidthIn(new Font("plain", ["DejaVu Sans"]));
        var rounded = WidthIn(new Font("rounded", ["Quicksand"]));
        var shippedFirst = WidthIn(new Font("shipped", ["DejaVu Sans"], [shipped]));

        // If both faces gave the same width, the equality below would prove nothing.
        Assert.NotEqual(plain, rounded);
        Assert.Equal(rounded, shippedFirst);
    }

    [Fact]
    public void SharedCharactersTakeTheFormOfTheLanguage()
    {
        // The label is not touched between the two pictures, so the change of language alone has
        // to make it draw other forms of the same characters.
        Add("直骨", 0, 0);
        Typesetter.Current.Language = "ja";
        var japanese = Draw();
        Typesetter.Current.Language = "zh-Hans";

        Assert.False(japanese.AsSpan().SequenceEqual(Draw()));
    }

    [Fact]
    public void StaysCrispBetweenPixelsAndAfterBeingScaled()
    {
        var label = Add("Level 27", 0, 0);
        var atRest = Draw();
        // White pixels prove that text was drawn; otherwise two black pictures would pass as
        // equal.
        Assert.Contains(SKColors.White, atRest);

        label.Node.SetScale(2);
        Paint();
        label.Node.SetScale(1);
        // An offset of 0.4 is less than half a pixel, so the text must land on the same pixels as
        // at rest. The ten frames give it time to recover from the doubled scale.
        label.Node.Position = new Vector2(0.4f, -0.4f);
        Paint(frames: 10);

        Assert.True(atRest.AsSpan().SequenceEqual(Draw()));
    }

    [Fact]
    public void MovingFadingAndOvershootingAllocateNothing()
    {
        var label = Add("Level 27", 300, 80);
        (label.OutlineWidth, label.OutlineColor, label.ShadowOffset) = (4, new Color(0, 0.5f, 0), new Vector2(0, -4));
        // The first frames may allocate for layout and drawing, so they are painted before
        // counting starts.
        Paint(frames: 2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 1; frame <= 10; frame++)
        {
            (label.Opacity, label.Node.LocalX) = (frame / 10f, frame);
            // Runs from 0.2 in the first frame to 1.1 in the last, and so past full size.
            label.Node.SetScale(0.1f + frame / 10f);
            Paint();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AnOutlineLeavesNoSpeckOfBackgroundInsideTheText()
    {
        var label = Add("O", 300, 80);
        (label.OutlineWidth, label.OutlineColor) = (7, new Color(0, 1, 0));

        // White text and green outline both have a green value of 255 and the black background has
        // 0, so any background showing through the middle column lowers a value there. If nothing
        // were drawn, both indexes would be -1 and the slice would throw.
        var column = Draw().Chunk(Picture.Width).Select(row => row[row.Length / 2].Green).ToArray();
        var (top, bottom) = (Array.IndexOf(column, byte.MaxValue), Array.LastIndexOf(column, byte.MaxValue));

        Assert.All(column[top..bottom], green => Assert.Equal(byte.MaxValue, green));
    }

    /// <summary>
    /// Probes 1200 points, one unit apart, along the label's own horizontal middle line, so
    /// position and scale do not matter. Points without a link give null and are dropped. Distinct
    /// keeps the first sighting, which preserves the order but means that the targets in one label
    /// must differ.
    /// </summary>
    private static IEnumerable<string> LinksAcross(Label label) =>
        Enumerable.Range(-600, 1200).Select(x => label.LinkAt(label.Node.ToWorld(new Vector2(x, 0)))).OfType<string>().Distinct();

    // Onto one surface that is kept, so that drawing allocates nothing of its own.
    private void Paint(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            _app.App.Step(_app.FrameSeconds);
            _surface.Canvas.Clear(SKColors.Black);
            _app.App.Draw(_surface.Canvas, Picture.Rect);
        }
    }

    private SKColor[] Draw()
    {
        // Painting first brings in the changes made since the last frame. The snapshot and the
        // array allocate, which is why the allocation test calls Paint instead.
        Paint();
        using var picture = _surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(picture);
        return bitmap.Pixels;
    }

    /// <summary>
    /// A zero width or height sets no limit on that axis: text then neither wraps nor overflows
    /// there.
    /// </summary>
    private Label Add(string text, float width, float height) =>
        new Node("Label", _app.Root) { Size = new Vector2(width, height) }.Add(new Label { Text = text, FontSize = 40 });
}
