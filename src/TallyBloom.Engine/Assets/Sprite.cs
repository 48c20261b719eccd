using SkiaSharp;

namespace TallyBloom.Engine.Assets;

/// <summary>A picture with a size in design units. It is stored at several densities, each decoded when first drawn.</summary>
public sealed class Sprite
{
    private const int MaxPixelsPerSide = 4096;

    /// <summary>A little magnification shows less than the blur of the next density up, minified.</summary>
    private const float TolerableMagnification = 1.12f;

    private const float LargeArea = 600 * 600;

    private readonly float[] _densities;
    private readonly Func<float, byte[]?> _read;
    private readonly Lazy<Picture?>[] _decoded;

    internal Sprite(SpriteInfo info, Func<float, byte[]?> read)
    {
        (Name, Size, Slice, _densities) = info;
        _read = read;
        _decoded = Array.ConvertAll(_densities, Undecoded);
    }

    public string Name { get; }

    public Vector2 Size { get; }

    /// <summary>The borders that keep their size when the sprite is stretched; all zero for a plain sprite.</summary>
    public Insets Slice { get; }

    internal bool IsLarge => Size.X * Size.Y >= LargeArea;

    /// <summary>A sprite of one unit a pixel from an image file's bytes; null when they are not a picture.</summary>
    public static Sprite? Decode(string name, byte[] bytes)
    {
        if (DecodeImage(bytes, middle: null) is not { } picture) return null;

        // That was only the test: pixels are held, within the budget, from when they are first drawn.
        picture.Image.Dispose();
        return new Sprite(new SpriteInfo(name, picture.Pixels, default, [1]), _ => bytes);
    }

    /// <summary>The encoded picture that suits this many pixels a unit.</summary>
    public byte[]? EncodedFor(float density) => _read(_densities[LevelFor(density)]);

    /// <summary>Decodes it on another thread, at the density of the last frame drawn. Before the first it does nothing.</summary>
    public void DecodeAhead()
    {
        if (App.Current.DrawnDensity is > 0 and var density) Task.Run(() => PictureFor(density));
    }

    public override string ToString() => Name;

    /// <summary>Safe from any thread.</summary>
    internal Picture? PictureFor(float density) => _decoded[LevelFor(density)].Value;

    /// <summary>Frees one of its pictures, which is decoded anew if it is drawn again.</summary>
    internal void Release(Picture picture)
    {
        var level = Array.FindIndex(_decoded, decoded => decoded.IsValueCreated && decoded.Value == picture);
        _decoded[level] = Undecoded(_densities[level]);
        picture.Release();
    }

    private static Picture? DecodeImage(byte[]? bytes, Func<SKSizeI, SKRectI>? middle)
    {
        if (bytes is not { Length: > 0 }) return null;

        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: <= MaxPixelsPerSide, Height: <= MaxPixelsPerSide } info }) return null;

        var alpha = info.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var bitmap = SKBitmap.Decode(codec, new SKImageInfo(info.Width, info.Height, SKImageInfo.PlatformColorType, alpha));
        bitmap?.SetImmutable();
        return bitmap is null ? null : Picture.Of(bitmap, middle?.Invoke(bitmap.Info.Size));
    }

    private Lazy<Picture?> Undecoded(float density) => new(() => DecodeImage(_read(density), IsSliced ? MiddleOf : null));

    private bool IsSliced => Slice.Total != Vector2.Zero;

    private SKRectI MiddleOf(SKSizeI pixels) => Picture.MiddleOf(pixels, Size, Slice);

    private int LevelFor(float density)
    {
        var level = 0;
        while (level < _densities.Length - 1 && _densities[level] * TolerableMagnification < density) level++;
        return level;
    }
}
