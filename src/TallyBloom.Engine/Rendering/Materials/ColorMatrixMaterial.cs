using SkiaSharp;
using TallyBloom.Engine.Widgets;

namespace TallyBloom.Engine.Rendering.Materials;

/// <summary>Mixes the sprite's red, green and blue, then tints the result with the image's colour.</summary>
internal abstract class ColorMatrixMaterial : Material
{
    protected static readonly Vector3 Luminance = new(0.299f, 0.587f, 0.114f);

    private readonly Dictionary<Color, SKColorFilter> _filters = [];

    /// <summary>Each row weighs the sprite's red, green and blue, and adds a constant.</summary>
    protected abstract (Vector4 Red, Vector4 Green, Vector4 Blue) Rows { get; }

    internal override void Draw(Painter painter, Image image, in Rect rect)
    {
        var tint = image.Color with { A = 1 };
        if (!_filters.TryGetValue(tint, out var filter))
        {
            var (r, g, b) = (Rows.Red * tint.R, Rows.Green * tint.G, Rows.Blue * tint.B);
            _filters[tint] = filter = SKColorFilter.CreateColorMatrix(
                [r.X, r.Y, r.Z, 0, r.W, g.X, g.Y, g.Z, 0, g.W, b.X, b.Y, b.Z, 0, b.W, 0, 0, 0, 1, 0]);
        }

        image.DrawSprite(painter, rect, filter);
    }

    private protected override void OnChanged() => _filters.Clear();
}
