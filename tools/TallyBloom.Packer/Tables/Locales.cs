/*
 * Loads the text tables and compares each with the English table of its kind. Only a missing
 * locale_en stops construction here; other mismatches go to the faults and checking carries on.
 */
using System.Text.RegularExpressions;
using TallyBloom.Data.Localization;

namespace TallyBloom.Packer.Tables;

/// <summary>Every text table, each checked against the English one of its kind.</summary>
internal sealed partial class Locales
{
    private readonly TextTable _english;

    public Locales(SourceFolder folder, Faults faults)
    {
        Tables = faults.Collect(folder.Files("*.json"), TextTable.Load);
        // EnglishOf searches Tables, so this has to follow its assignment.
        _english = EnglishOf("locale")
            ?? throw new AssetException(folder.File("locale_en.json"), 1, "The English texts are needed.");

        foreach (var key in Enum.GetNames<EnumTextKey>().Where(key => !HasText(key)))
            faults.Add(_english.Fault(key, $"'{key}' is missing."));
        // The kind is the part before the first underscore: locale_fr is checked against
        // locale_en. A kind without an English table is skipped.
        foreach (var table in Tables)
            if (EnglishOf(table.Name.Split('_')[0]) is { } english) Compare(table, english, faults);
    }

    public List<TextTable> Tables { get; }

    /// <summary>
    /// A formatted item such as {0:N2} matches as two pieces, "{0" and "}"; a tag matches whole,
    /// attributes included.
    /// </summary>
    [GeneratedRegex(@"\{\d*\}?|\}|</?\w+[^>]*>")]
    private static partial Regex Placeholder { get; }

    public bool HasText(string key) => _english.Texts.ContainsKey(key);

    private static void Compare(TextTable table, TextTable english, Faults faults)
    {
        foreach (var (key, original) in english.Texts)
        {
            if (!table.Texts.TryGetValue(key, out var text)) faults.Add(table.Fault(key, $"'{key}' is missing."));
            else if (!Placeholders(text).SequenceEqual(Placeholders(original)))
                faults.Add(table.Fault(key, $"The placeholders of '{key}' differ from the English."));
        }

        foreach (var key in table.Texts.Keys.Except(english.Texts.Keys))
            faults.Add(table.Fault(key, $"'{key}' has no English text."));
    }

    /// <summary>
    /// Sorted so that a translation may reorder placeholders, though each must still occur equally
    /// often.
    /// </summary>
    private static IEnumerable<string> Placeholders(string text) =>
        Placeholder.Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal);

    private TextTable? EnglishOf(string kind) => Tables.Find(table => table.Name == $"{kind}_en");
}
