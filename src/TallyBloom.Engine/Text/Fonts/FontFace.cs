using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Hb = HarfBuzzSharp;

namespace TallyBloom.Engine.Text.Fonts;

/// <summary>One opened typeface. It never changes and lives as long as the process, so every run can share it.</summary>
internal sealed class FontFace
{
    private const float LightFaceExtraWeight = 0.028f;

    private readonly Hb.Font _shaper;

    public FontFace(SKTypeface typeface)
    {
        Typeface = typeface;
        ExtraWeight = typeface.FamilyName.StartsWith("Quicksand", StringComparison.Ordinal) ? LightFaceExtraWeight : 0f;

        // The blob wraps the memory-mapped file, so only the pages that shaping reads are ever loaded.
        using var blob = typeface.OpenStream(out var index)?.ToHarfBuzzBlob() ?? Hb.Blob.Empty;
        using var face = new Hb.Face(blob, index);
        UnitsPerEm = face.UnitsPerEm;
        _shaper = new Hb.Font(face);
    }

    public SKTypeface Typeface { get; }

    public float UnitsPerEm { get; }

    /// <summary>The stroke, in ems, that makes a face with a light bold as heavy as the others.</summary>
    public float ExtraWeight { get; }

    public bool Covers(int codePoint) => _shaper.TryGetNominalGlyph(codePoint, out _);

    public void Shape(Hb.Buffer buffer) => _shaper.Shape(buffer);
}
