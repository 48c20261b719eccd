/*
 * Reads a hand-written text file into lines that know their number, grouped into paragraphs by the
 * blank lines between them. Each line then splits itself into words or columns and parses its
 * numbers. Whatever does not fit is thrown as the exception that Fault builds, which names the
 * file and line.
 */
using System.Globalization;

namespace TallyBloom.Harness.Campaign;

/// <summary>One line of a hand-written campaign file, which knows where it stands when something is wrong with it.</summary>
internal sealed record SourceLine(string File, int Number, string Text)
{
    public string[] Words => Split(Text);

    /// <summary>The file's paragraphs, without its comments.</summary>
    public static List<SourceLine[]> ReadParagraphs(string path)
    {
        // Starts with one empty paragraph, so that paragraphs[^1] exists before the first line is
        // read.
        List<List<SourceLine>> paragraphs = [[]];
        foreach (var (index, text) in System.IO.File.ReadLines(path).Index())
        {
            // Blank lines in a row leave empty paragraphs, which the return drops. A comment line
            // does not end a paragraph.
            if (string.IsNullOrWhiteSpace(text)) paragraphs.Add([]);
            else if (!text.StartsWith("//", StringComparison.Ordinal)) paragraphs[^1].Add(new SourceLine(path, index + 1, text));
        }

        return [.. paragraphs.Where(lines => lines.Count > 0).Select(lines => lines.ToArray())];
    }

    public static IEnumerable<SourceLine> ReadAll(string path) => ReadParagraphs(path).SelectMany(lines => lines);

    public static string[] Split(string text, char separator = ' ') =>
        text.Split(separator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>
    /// Split drops blank columns, so "a | | b" has two and faults where three are expected.
    /// </summary>
    public string[] Columns(int count) =>
        Split(Text, '|') is var columns && columns.Length == count ? columns : throw Fault($"expected {count} columns");

    public T Parse<T>(string word) where T : IParsable<T> =>
        T.TryParse(word, CultureInfo.InvariantCulture, out var value) ? value : throw Fault($"\"{word}\" is not a number");

    public T[] ParseAll<T>(string words) where T : IParsable<T> => [.. Split(words).Select(Parse<T>)];

    public InvalidDataException Fault(string message) => new($"{File}({Number}): {message}");
}
