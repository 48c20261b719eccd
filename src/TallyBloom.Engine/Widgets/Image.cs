/*
 * Draws a material, a sprite or a plain colour over a node. Draw chooses in that order, except
 * that a sprite behind an active cover goes through DrawAround, which calls DrawSprite once for
 * each side of the cover. DrawSprite applies the fit and the partial fill. Clips nest, so each
 * Clip needs its Unclip.
 */
using SkiaSharp;
using TallyBloom.Engine.Assets;
using TallyBloom.Engine.Rendering;
using TallyBloom.Engine.Rendering.Materials;
using TallyBloom.Engine.Templates;

namespace TallyBloom.Engine.Widgets;

/// <summary>Draws a sprite over its node's rectangle, sliced when the sprite has borders.</summary>
public class Image : Graphic
{
    /// <summary>
    /// Kept between frames, and rebuilt by Sector when the amount or rectangle in _sectorFor
    /// changes. The image owns it.
    /// </summary>
    private SKPath? _sector;
    private (float Amount, Rect Rect) _sectorFor;

    /// <summary>A node that has no size yet takes the sprite's.</summary>
    [Bind]
    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            // A size already set, or anchors that stretch, win over the sprite's size.
            if (Node is { SizeDelta: { X: 0, Y: 0 }, Anchors.Stretches: false }) SetNativeSize();
        }
    }

    /// <summary>Without a sprite, fills the rectangle with the colour instead of drawing nothing.</summary>
    [Bind] public bool Solid { get; set; }

    [Bind] public ImageFit Fit { get; set; }

    [Bind] public ImageFill Fill { get; set; }

    /// <summary>
    /// Counts only when Fill is not None. Values above 1 act as 1, and at 0 or below no sprite is
    /// drawn.
    /// </summary>
    [Bind] public float FillAmount { get; set; } = 1;

    [Bind] public Material? Material { get; set; }

    /// <summary>A node that something opaque always fills. The part of the sprite behind it is not drawn at all.</summary>
    [Bind] public Node? HiddenBehind { get; set; }

    public void SetNativeSize()
    {
        if (Sprite is not null) Node.Size = Sprite.Size;
    }

    protected override void OnDestroy() => _sector?.Dispose();

    /// <summary>
    /// True only if the whole rectangle is sure to be covered, so Contain, which can leave edges
    /// bare, rules it out, as does a partial fill.
    /// </summary>
    internal override bool IsOpaque(float screenDensity) =>
        this is { Material: null, Fill: ImageFill.None, Fit: not ImageFit.Contain, Opacity: >= 1 }
        && (Sprite is null ? Solid : Sprite.IsLarge && Sprite.PictureFor(screenDensity) is { IsOpaque: true });

    internal override void Draw(Painter painter, in Rect rect)
    {
        if (Material is not null) Material.Draw(painter, this, rect);
        else if (HiddenBehind is { ActiveInHierarchy: true } cover && painter.Alpha >= 1) DrawAround(painter, rect, cover);
        else if (Sprite is not null) DrawSprite(painter, rect, null);
        else if (Solid) painter.Fill(rect, Color);
    }

    internal void DrawSprite(Painter painter, in Rect nodeRect, SKColorFilter? filter)
    {
        var amount = Fill == ImageFill.None ? 1 : MathF.Min(FillAmount, 1);
        if (Sprite is null || amount <= 0) return;

        var rect = Fitted(nodeRect, Sprite.Size);
        var filled = rect with { Size = rect.Size with { X = rect.Width * amount } };
        var sliced = Sprite.Slice != default;
        if (amount < 1)
        {
            // At 0.25 a bar 200 wide is clipped to 50. If its borders take up 60, it is drawn 60
            // wide and the clip cuts off the rest, so the borders are not squeezed.
            if (Fill == ImageFill.Radial) painter.Clip(Sector(rect, amount));
            else painter.Clip(filled);

            // A sliced bar is drawn shorter rather than cut, so that it keeps its round end.
            if (sliced && Fill == ImageFill.Horizontal)
                rect = rect with { Size = rect.Size with { X = MathF.Max(filled.Width, Sprite.Slice.Total.X) } };
        }

        if (!sliced) painter.DrawSprite(Sprite, rect, Color, filter);
        else painter.DrawSliced(Sprite, rect, Color, filter);

        if (amount < 1) painter.Unclip();
    }

    private void DrawAround(Painter painter, in Rect rect, Node cover)
    {
        var hole = Rect.Between(Node.ToLocal(cover.WorldRect.Min), Node.ToLocal(cover.WorldRect.Max));
        // The strips below and above take the full width, and those to the left and right only the
        // height of the hole. They do not overlap, so no part is drawn twice.
        ReadOnlySpan<Rect> sides =
        [
            Rect.Between(rect.Min, rect.Max with { Y = hole.Min.Y }),
            Rect.Between(rect.Min with { Y = hole.Max.Y }, rect.Max),
            Rect.Between(hole.Min with { X = rect.Min.X }, hole.Max with { X = hole.Min.X }),
            Rect.Between(hole.Min with { X = hole.Max.X }, hole.Max with { X = rect.Max.X }),
        ];
        foreach (var side in sides)
        {
            painter.Clip(side);
            DrawSprite(painter, rect, null);
            painter.Unclip();
        }
    }

    private Rect Fitted(in Rect rect, Vector2 native)
    {
        if (Fit == ImageFit.Stretch) return rect;

        // A 200 by 100 sprite in a 100 by 100 rectangle has ratios 0.5 and 1: Contain makes it 100
        // by 50, Cover 200 by 100.
        var ratio = rect.Size / native;
        var size = native * (Fit == ImageFit.Contain ? MathF.Min(ratio.X, ratio.Y) : MathF.Max(ratio.X, ratio.Y));
        // Keeps the pivot at the origin, so the pivot decides how spare or overflowing space is
        // shared between the sides.
        return new Rect(-size * Node.Pivot, size);
    }

    private SKPath Sector(in Rect rect, float amount)
    {
        if (_sector is not null && _sectorFor == (amount, rect)) return _sector;

        // The oval is larger than the rectangle, which moves its curve outwards and leaves the cut
        // to the two straight edges.
        var bounds = Painter.Flip(rect.Inflate(rect.Width));
        using var builder = new SKPathBuilder();
        builder.MoveTo(bounds.MidX, bounds.MidY);
        // Skia measures angles clockwise from the right, so -90 is the top. An amount of 0.25
        // sweeps 90 degrees, down to the right-hand side.
        builder.ArcTo(bounds, -90, 360 * amount, false);
        builder.Close();

        _sector?.Dispose();
        _sectorFor = (amount, rect);
        // The caller only borrows the path: it must not dispose it or keep it past the next
        // change.
        return _sector = builder.Detach();
    }
}
