/*
 * Keeps colour channels as floats and converts them at the edges: hex text enters through TryParse
 * and FromBytes, and ToSkia turns channels into bytes, clamping only there, so values outside 0 to
 * 1 last until drawing.
 */
using System.Globalization;
using SkiaSharp;

namespace TallyBloom.Engine.Rendering;

/// <summary>Red, green, blue and alpha, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. var digits] || digits.Length is not (6 or 8)) return false;
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgba)) return false;

        // Six digits carry no alpha, so they move up a byte and become opaque: 336699 turns into
        // 336699FF.
        if (digits.Length == 6) rgba = rgba << 8 | 0xFF;
        color = FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
        return true;
    }

    internal SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// The cast truncates, so the added half rounds to nearest: 0.5 gives 128, and 1 gives 255.5,
    /// hence 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
