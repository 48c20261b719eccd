namespace TallyBloom.Engine.Text.Layout;

/// <summary>The room a text is given and how it may use it. A side of 0 sets no limit.</summary>
internal readonly record struct TextBox(
    Vector2 Size,
    float FontSize,
    float MinFontSize,
    TextAlign Align,
    VerticalAlign VerticalAlign,
    bool Wrap,
    float LineSpacing,
    float OutlineWidth);
