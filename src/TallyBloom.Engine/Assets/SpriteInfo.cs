/*
 * Converts a sprite's details to and from one space-separated line, using the invariant culture
 * both ways so that the system's decimal sign does not matter. A name must contain no space,
 * because Parse splits on it.
 */
using System.Globalization;

namespace TallyBloom.Engine.Assets;

/// <summary>One line of an atlas's index: name, width, height, four slice borders, then the densities in rising order.</summary>
public sealed record SpriteInfo(string Name, Vector2 Size, Insets Slice, float[] Densities)
{
    public static SpriteInfo? Parse(string line)
    {
        if (line.Split(' ') is not [var name, .. var words]) return null;

        // A word that is not a finite number becomes -1, which the pattern below rejects in its
        // first seven places.
        var numbers = Array.ConvertAll(words, word =>
            float.TryParse(word, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number) ? number : -1);
        // "leaf 64 32 0 0 0 0 1 2" gives a 64 by 32 sprite with densities 1 and 2.
        return numbers is [> 0 and var w, > 0 and var h, >= 0 and var l, >= 0 and var t, >= 0 and var r, >= 0 and var b, > 0, ..]
            ? new SpriteInfo(name, new Vector2(w, h), new Insets(l, t, r, b), numbers[6..])
            : null;
    }

    public string ToLine()
    {
        float[] numbers = [Size.X, Size.Y, Slice.Left, Slice.Top, Slice.Right, Slice.Bottom, .. Densities];
        return $"{Name} {string.Join(' ', numbers.Select(number => number.ToString(CultureInfo.InvariantCulture)))}";
    }
}
