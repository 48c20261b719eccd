/*
 * Lays thumbnails out in a grid, left to right and then down, and saves them as one PNG with each
 * name under its picture. The cell size comes from the fixed width and the tallest picture, and
 * the surface is sized from the cells plus one more gap, so there is a margin on all four sides.
 */
using SkiaSharp;

namespace TallyBloom.Harness.Shots;

/// <summary>Many screens on one picture, each over its name.</summary>
internal static class ContactSheet
{
    public const int ThumbnailWidth = 400;

    private const int Gap = 12;
    private const int CaptionHeight = 30;

    public static void Save(string path, KeyValuePair<string, SKImage>[] thumbnails)
    {
        // With no pictures no file is written; Max below would throw on an empty array.
        if (thumbnails.Length == 0) return;

        var cell = new SKSizeI(ThumbnailWidth + Gap, thumbnails.Max(shot => shot.Value.Height) + CaptionHeight + Gap);
        // Ten pictures give the root of 25, so five columns and two rows. A single picture would
        // give two columns, which the minimum cuts to one.
        var columns = Math.Min(thumbnails.Length, (int)Math.Ceiling(Math.Sqrt(thumbnails.Length * 2.5)));
        var rows = (thumbnails.Length + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(columns * cell.Width + Gap, rows * cell.Height + Gap));
        using var font = new SKFont(SKTypeface.Default, 20);
        using var paint = new SKPaint { Color = SKColors.White };
        surface.Canvas.Clear(new SKColor(0x2C, 0x28, 0x45));
        foreach (var (index, (name, picture)) in thumbnails.Index())
        {
            var (x, y) = (Gap + index % columns * cell.Width, Gap + index / columns * cell.Height);
            surface.Canvas.DrawImage(picture, x, y, SKSamplingOptions.Default);
            // The text is placed by its baseline, hence the font size is added to the picture's
            // bottom edge.
            surface.Canvas.DrawText(name, x, y + picture.Height + font.Size + 4, SKTextAlign.Left, font, paint);
        }

        using var sheet = surface.Snapshot();
        sheet.SavePng(path);
    }
}
