/*
 * Checks a nickname by looking for what is forbidden: isValidName passes text in which neither
 * containEmoj nor containPunctuation finds anything. Both scan the whole text and change nothing.
 * An empty text therefore passes, and a caller that needs a name must test for that itself.
 */
namespace TallyBloom.Framework.Utilities;

public static partial class Util
{
    private const int Keycap = 0x20E3;
    private const int EmojiSelector = 0xFE0F;

    /// <summary>A nickname may hold letters of any script, digits, spaces, hyphens and apostrophes.</summary>
    public static bool isValidName(string text) => !containEmoj(text) && !containPunctuation(text);

    public static bool containEmoj(string text)
    {
        // Runes join surrogate pairs into one code point; single chars could never reach the
        // ranges above 0xFFFF.
        int[] points = [.. text.EnumerateRunes().Select(rune => rune.Value)];
        return Enumerable.Range(0, points.Length).Any(start => StartsWithEmoji(points.AsSpan(start)));
    }

    /// <summary>
    /// The gaps between the ranges let the apostrophe and hyphen through, while the underscore
    /// falls between '[' and '`' and is refused.
    /// </summary>
    public static bool containPunctuation(string text) => text.Any(character => character
        is (>= '!' and <= '&') or (>= '(' and <= ',') or '.' or '/' or (>= ':' and <= '@')
        or (>= '[' and <= '`') or (>= '{' and <= '~') or (>= '\u00A0' and <= '\u00BF'));

    // Joined sequences need no rule of their own: each of them holds one of these.
    private static bool StartsWithEmoji(ReadOnlySpan<int> points) => points switch
    {
        [(>= 0x1F004 and <= 0x1F251) or (>= 0x1F300 and <= 0x1F64F), ..] => true,
        [(>= 0x1F680 and <= 0x1F6FF) or (>= 0x1F910 and <= 0x1F9C0), ..] => true,
        [(>= 0x2194 and <= 0x21AA) or (>= 0x231A and <= 0x2B60) or (>= 0x3200 and <= 0x3299), ..] => true,
        [0x00A9 or 0x00AE or 0x203C or 0x2049 or 0x2122 or 0x2139, ..] => true,
        [' ' or (>= 0x2600 and <= 0x3299), EmojiSelector, ..] => true,
        [>= '#' and <= '9', Keycap, EmojiSelector, ..] => true,
        _ => false,
    };
}
