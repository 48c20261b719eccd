/*
 * Gives each character of a text a direction level, and puts the clusters of a line into the order
 * in which they are seen. Levels sorts the characters into kinds, then rewrites those kinds in
 * place, one paragraph at a time: numbers first, brackets next, neutrals last. Each pass relies on
 * what the one before it left, so their order matters. Levels takes its base direction from the
 * caller, which can get it from IsRightToLeft. Reorder needs finished levels and works on a single
 * line.
 */
using System.Globalization;

namespace TallyBloom.Engine.Text.Shaping;

/// <summary>
/// The Unicode bidirectional algorithm (UAX #9) without explicit embeddings. An odd level runs from right to left.
/// </summary>
internal static class Bidi
{
    /// <summary>
    /// ResolveNumbers uses up ArabicLetter, Sign, Separator, Unit and Mark. The later passes meet
    /// only Neutral, Left, Right, Number and ArabicNumber, and ResolveNeutrals leaves no Neutral.
    /// </summary>
    private enum Kind
    {
        Neutral,
        Left,
        Right,
        ArabicLetter,
        Number,
        ArabicNumber,
        Sign,
        Separator,
        Unit,
        Mark,
    }

    /// <summary>
    /// The first letter decides, except for a reader of Arabic: a sentence of theirs may well open with a Latin name.
    /// </summary>
    public static bool IsRightToLeft(string text, string language)
    {
        // Digits are not letters here, so "12" alone gives false in every language. For "ar" or
        // "ar-EG" one right-to-left letter anywhere is enough.
        var letters = text.Select(KindOf).Where(kind => kind is Kind.Left or Kind.Right or Kind.ArabicLetter);
        if (language.Split('-')[0] != "ar") letters = letters.Take(1);
        return letters.Any(kind => kind != Kind.Left);
    }

    /// <summary>
    /// The result has one level per UTF-16 character, at the same index as in the text.
    /// </summary>
    public static byte[] Levels(string text, bool rightToLeft)
    {
        var outer = rightToLeft ? Kind.Right : Kind.Left;
        var kinds = text.Select(KindOf).ToArray();
        for (var start = 0; start < text.Length;)
        {
            // A paragraph includes its line feed, so it is never empty and the loop moves on. The
            // span is a view of the kinds array, which is how the passes hand on their results.
            var end = text.IndexOf('\n', start) is >= 0 and var lineFeed ? lineFeed + 1 : text.Length;
            var paragraph = kinds.AsSpan(start..end);
            ResolveNumbers(paragraph, outer);
            ResolveBrackets(text.AsSpan(start..end), paragraph, outer);
            ResolveNeutrals(paragraph, outer);
            start = end;
        }

        // Numbers that are still numbers get 2, as does Left in a right-to-left text, so both read
        // forwards inside text that runs backwards.
        return [.. kinds.Select(kind => (byte)(kind == Kind.Right ? 1 : kind == Kind.Left && !rightToLeft ? 0 : 2))];
    }

    /// <summary>Turns one line from reading order into the order in which it is seen, from left to right.</summary>
    public static void Reorder(Span<Cluster> line)
    {
        // The higher level must be reversed first. With levels 1 1 2 2 1, the clusters A B 1 2 C
        // become A B 2 1 C, then C 1 2 B A: the number reads forwards again.
        for (var level = 2; level > 0; level--)
        {
            for (var start = 0; start < line.Length; start++)
            {
                var end = start;
                while (end < line.Length && line[end].Level >= level) end++;
                line[start..end].Reverse();
                start = end;
            }
        }
    }

    // Rules W1 to W7: marks take after their letter, and signs, separators and units join the number they touch.
    private static void ResolveNumbers(Span<Kind> kinds, Kind outer)
    {
        var letter = outer;
        for (var i = 0; i < kinds.Length; i++)
        {
            // The kind before a mark is already settled, so several marks in a row all follow
            // their letter.
            if (kinds[i] == Kind.Mark) kinds[i] = i > 0 ? kinds[i - 1] : outer;
            else if (kinds[i] is Kind.Left or Kind.Right or Kind.ArabicLetter) letter = kinds[i];
            else if (kinds[i] == Kind.Number && letter == Kind.ArabicLetter) kinds[i] = Kind.ArabicNumber;
        }

        // Only the loop above needs to tell Arabic letters from other right-to-left ones, to pick
        // out Arabic numbers.
        kinds.Replace(Kind.ArabicLetter, Kind.Right);
        // One sign or separator joins two numbers of the same kind: "1,5" becomes a single number,
        // but "1,,5" does not.
        for (var i = 1; i < kinds.Length - 1; i++)
        {
            var joins = (kinds[i - 1], kinds[i])
                is (Kind.Number, Kind.Sign or Kind.Separator) or (Kind.ArabicNumber, Kind.Separator);
            if (joins && kinds[i + 1] == kinds[i - 1]) kinds[i] = kinds[i - 1];
        }

        for (var i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] != Kind.Number) continue;
            // A whole row of units before the number joins it. After it, one unit turns into a
            // number, and the next turn of the loop carries on from there, so "5%%" joins as well.
            for (var before = i - 1; before >= 0 && kinds[before] == Kind.Unit; before--) kinds[before] = Kind.Number;
            if (i + 1 < kinds.Length && kinds[i + 1] == Kind.Unit) kinds[i + 1] = Kind.Number;
        }

        // What joined no number is now plain punctuation. A number after a left-to-right letter,
        // or at the start of a left-to-right paragraph, becomes Left and gets level 0 there.
        letter = outer;
        foreach (ref var kind in kinds)
        {
            if (kind is Kind.Left or Kind.Right) letter = kind;
            else if (kind is Kind.Sign or Kind.Separator or Kind.Unit) kind = Kind.Neutral;
            else if (kind == Kind.Number && letter == Kind.Left) kind = Kind.Left;
        }
    }

    // Rule N0: the two brackets of a pair face the same way.
    private static void ResolveBrackets(ReadOnlySpan<char> text, Span<Kind> kinds, Kind outer)
    {
        var opened = new Stack<int>();
        for (var close = 0; close < text.Length; close++)
        {
            if (text[close] is '(' or '[' or '{') opened.Push(close);
            // A closing bracket without an opening one is passed over. Unpaired brackets stay
            // neutral for ResolveNeutrals.
            if (text[close] is not (')' or ']' or '}') || !opened.TryPop(out var open)) continue;

            var inside = kinds[open..close];
            // Inner pairs close first, so their direction already counts here. A pair around
            // nothing but neutrals is left to ResolveNeutrals.
            if (!inside.ContainsAnyExcept(Kind.Neutral)) continue;

            var holdsOuter = outer == Kind.Left ? inside.Contains(Kind.Left) : inside.ContainsAnyExcept(Kind.Neutral, Kind.Left);
            var before = kinds[..open].LastIndexOfAnyExcept(Kind.Neutral);
            // When the contents only run against the paragraph, the text before the bracket
            // decides. In a left-to-right paragraph, a Hebrew word in brackets gets Right brackets
            // after Hebrew, but Left ones after Latin.
            kinds[open] = kinds[close] = holdsOuter || before < 0 ? outer : Direction(kinds[before]);
        }
    }

    // Rules N1 and N2: spaces and punctuation follow their neighbours when those agree, and the paragraph otherwise.
    private static void ResolveNeutrals(Span<Kind> kinds, Kind outer)
    {
        for (var start = 0; start < kinds.Length; start++)
        {
            var end = start;
            while (end < kinds.Length && kinds[end] == Kind.Neutral) end++;
            var before = start > 0 ? Direction(kinds[start - 1]) : outer;
            var after = end < kinds.Length ? Direction(kinds[end]) : outer;
            kinds[start..end].Fill(before == after ? before : outer);
            start = end;
        }
    }

    /// <summary>
    /// Numbers count as right to left, so a space between a Hebrew word and a following number
    /// faces right.
    /// </summary>
    private static Kind Direction(Kind kind) => kind == Kind.Left ? Kind.Left : Kind.Right;

    /// <summary>
    /// The listed characters come first because the general tests would misjudge them: U+060C lies
    /// in the Arabic block but is a separator, and U+200E is a format character but acts as a
    /// letter.
    /// </summary>
    private static Kind KindOf(char character) => character switch
    {
        (>= '0' and <= '9') or (>= '\u06F0' and <= '\u06F9') => Kind.Number,
        (>= '\u0660' and <= '\u0669') or '\u066B' or '\u066C' => Kind.ArabicNumber,
        '+' or '-' or '\u2212' => Kind.Sign,
        ',' or '.' or ':' or '/' or '\u00A0' or '\u060C' => Kind.Separator,
        '#' or '%' or '°' or '\u066A' => Kind.Unit,
        '\u200E' => Kind.Left,
        '\u200F' => Kind.Right,
        _ => char.GetUnicodeCategory(character) switch
        {
            UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format => Kind.Mark,
            UnicodeCategory.CurrencySymbol => Kind.Unit,
            _ when Scripts.Of(character) == Script.Arabic => Kind.ArabicLetter,
            _ when character is >= '\u0590' and <= '\u05FF' => Kind.Right,
            _ => char.IsLetterOrDigit(character) ? Kind.Left : Kind.Neutral,
        },
    };
}
