/*
 * Encodes an image as PNG in memory, then writes it to the path, replacing any existing file.
 */
using SkiaSharp;

namespace TallyBloom.Harness.Headless;

internal static class Pictures
{
    public static void SavePng(this SKImage picture, string path)
    {
        using var pixels = picture.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, 3))!;
        File.WriteAllBytes(path, png.ToArray());
    }
}
