using TallyBloom.Engine.Rendering;
using TallyBloom.Engine.Templates;
using TallyBloom.Engine.Text;
using TallyBloom.Engine.Text.Baking;
using TallyBloom.Engine.Text.Layout;
using TallyBloom.Engine.Text.Shaping;

namespace TallyBloom.Engine.Widgets;

/// <summary>
/// Text that wraps and shrinks to fit its node. A side of 0 sets no limit, and the text is then aligned on the pivot.
/// Nothing is shaped until the label is drawn or measured.
/// </summary>
public sealed class Label : Graphic
{
    private const float DefaultMinScale = 0.6f;

    private readonly TextPicture _picture = new();
    private float? _minFontSize;
    private (string Text, bool Rich, Range Underlined) _source;
    private ShapedText? _shaped;
    private TextLayout? _layout;
    private (ShapedText? Text, TextBox Box, Vector2 Size) _preferred;

    /// <summary>In reading order, whatever the script.</summary>
    [Bind] public string Text { get; set => field = value ?? ""; } = "";

    [Bind] public float FontSize { get; set => field = Math.Max(value, 1f); } = 40;

    /// <summary>How far the text may shrink; 60% of <see cref="FontSize"/> unless it is set.</summary>
    [Bind]
    public float MinFontSize
    {
        get => _minFontSize ?? FontSize * DefaultMinScale;
        set => _minFontSize = Math.Max(value, 1f);
    }

    [Bind] public TextAlign Align { get; set; } = TextAlign.Center;

    [Bind] public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    /// <summary>A word that is too long is shrunk first, and broken only at <see cref="MinFontSize"/>.</summary>
    [Bind] public bool Wrap { get; set; } = true;

    /// <summary>A multiple of the usual distance between lines.</summary>
    [Bind] public float LineSpacing { get; set; } = 1;

    /// <summary>Reads the tags b, u, color=#RRGGBB and link="id". Leave it off for anything a player typed.</summary>
    [Bind] public bool Rich { get; set; }

    /// <summary>How far the outline reaches beyond the letters. Like the shadow, it shrinks with the text.</summary>
    [Bind] public float OutlineWidth { get; set; }

    [Bind] public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Y is up, so a drop under the text is negative. Zero draws no shadow.</summary>
    [Bind] public Vector2 ShadowOffset { get; set; }

    [Bind] public Color ShadowColor { get; set; } = Color.Black with { A = 0.35f };

    /// <summary>The width of the text at its full size, unwrapped.</summary>
    public float PreferredWidth => PreferredSize(0).X;

    /// <summary>The height of the text at its full size, wrapped to the node's width.</summary>
    public float PreferredHeight => PreferredSize(Node.Size.X).Y;

    public float FittedFontSize => Layout.FontSize;

    /// <summary>Even at its smallest the text sticks out of the node, or has a word broken in two.</summary>
    public bool Overflows => Layout.Fit.Overflows;

    public bool HasMissingGlyphs => Shaped.HasMissingGlyphs;

    /// <summary>The lines as they are wrapped, without markup.</summary>
    public IReadOnlyList<string> Lines => [.. Layout.Lines.Select(line => Shaped.TextOf(line.Start, line.End).TrimEnd())];

    /// <summary>The characters that an input method is still composing.</summary>
    internal Range Underlined { get; set; }

    internal bool IsRightToLeft => Shaped.IsRightToLeft;

    private TextLayout Layout => LayoutIn(Node.Size);

    private ShapedText Shaped
    {
        get
        {
            var fonts = Typesetter.Current.Fonts;
            var source = (Text, Rich, Underlined);
            if (_shaped?.Fonts == fonts && _source.Equals(source)) return _shaped;

            _source = source;
            return _shaped = new ShapedText(Rich ? StyledText.Parse(Text) : StyledText.Plain(Text, Underlined), fonts);
        }
    }

    /// <summary>The id of the link under a point of the world, if there is one.</summary>
    public string? LinkAt(Vector2 worldPoint) => Layout.LinkAt(Node.ToLocal(worldPoint) - Node.Rect.Min);

    /// <summary>The middle of a caret that stands after so many characters, in the node's space.</summary>
    public Vector2 CaretAt(int index) => Node.Rect.Min + Layout.CaretAt(index);

    internal override void Draw(Painter painter, in Rect rect)
    {
        if (Text.Length == 0)
        {
            _picture.Release();
            return;
        }

        var ink = new TextInk((Color with { A = 1 }).ToSkia(), OutlineColor.ToSkia(), ShadowColor.ToSkia(), ShadowOffset);
        _picture.Draw(painter, LayoutIn(rect.Size), ink, rect.Min, Opacity);
    }

    protected override void OnDisable() => _picture.Release();

    private TextBox BoxOf(Vector2 size) =>
        new(size, FontSize, MinFontSize, Align, VerticalAlign, Wrap, LineSpacing, OutlineWidth);

    private TextLayout LayoutIn(Vector2 size)
    {
        var (text, box) = (Shaped, BoxOf(size));
        return _layout?.Text == text && _layout.Box == box ? _layout : _layout = new TextLayout(text, box);
    }

    private Vector2 PreferredSize(float width)
    {
        var (text, box) = (Shaped, BoxOf(new Vector2(width, 0)));
        if (_preferred.Text != text || _preferred.Box != box) _preferred = (text, box, new TextFit(text, box, FontSize).Size);
        return _preferred.Size;
    }
}
