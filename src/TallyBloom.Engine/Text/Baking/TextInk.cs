using SkiaSharp;

namespace TallyBloom.Engine.Text.Baking;

/// <summary>How a text is coloured. The lengths hold at the box's full font size and shrink with the text.</summary>
internal readonly record struct TextInk(SKColor Fill, SKColor Outline, SKColor Shadow, Vector2 ShadowOffset);
