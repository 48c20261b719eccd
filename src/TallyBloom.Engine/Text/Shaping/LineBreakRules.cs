namespace TallyBloom.Engine.Text.Shaping;

/// <summary>Where a line may end in each script.</summary>
internal static class LineBreakRules
{
    private const char ZeroWidthSpace = '\u200B';
    private const string Glue = "\u00A0\u202F\u2060";
    private const string NeverStartsLine =
        "!?,.:;)]}%»”’…‥、。，．：；！？）］｝〕〉》」』】〗〟％・ー〜～々ゝゞヽヾ" +
        "ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ،؛؟ะาำๅๆฯ";
    private const string ThaiLeadingVowels = "เแโใไ";
    private const string ThaiSyllableEndings = "ะำๆฯ\u0E4C";
    private const string NeverEndsLine = "([{«“‘¿¡（［｛〔〈《「『【〖〝" + ThaiLeadingVowels;

    public static bool IsSpace(char character) =>
        character == ZeroWidthSpace || (char.IsWhiteSpace(character) && !Glue.Contains(character));

    /// <summary>Rates the place before the character at <paramref name="index"/>, which starts a cluster.</summary>
    public static LineBreak Before(string text, int index)
    {
        if (index == 0) return LineBreak.Never;

        char previous = text[index - 1], next = text[index];
        if (previous == '\n') return LineBreak.Mandatory;
        if (IsSpace(next)) return LineBreak.Never;

        // French sets a space before "!" and inside its quotation marks, and those must not be left on their own.
        var lastVisible = text.AsSpan(0, index).TrimEnd(' ') is [.., var last] ? last : ' ';
        if (NeverStartsLine.Contains(next) || NeverEndsLine.Contains(lastVisible)) return LineBreak.Never;
        if (IsSpace(previous)) return LineBreak.Word;
        if (Glue.Contains(previous) || Glue.Contains(next)) return LineBreak.Emergency;
        if (previous is '-' or '–' or '—' or '/' && char.IsLetter(next)) return LineBreak.Word;

        return (Scripts.Of(previous), Scripts.Of(next)) switch
        {
            // A number stays with its counter word.
            (_, Script.Han or Script.Kana) when char.IsAsciiDigit(previous) => LineBreak.Syllable,
            // Endings and particles stay with their word, and a word in katakana stays whole.
            (_, Script.Kana) when !IsKatakana(next) && char.IsLetter(previous) => LineBreak.Syllable,
            (Script.Kana, Script.Kana) when IsKatakana(previous) && char.IsLetter(previous) => LineBreak.Syllable,
            (Script.Han or Script.Kana, _) or (_, Script.Han or Script.Kana) => LineBreak.Word,
            (Script.Hangul, Script.Hangul) => LineBreak.Syllable,
            (Script.Thai, Script.Thai) when !ThaiLeadingVowels.Contains(next) && !ThaiSyllableEndings.Contains(previous) =>
                LineBreak.Emergency,
            (Script.Thai, _) or (_, Script.Thai) => LineBreak.Syllable,
            _ => LineBreak.Emergency,
        };
    }

    private static bool IsKatakana(char kana) => kana >= '\u30A0';
}
