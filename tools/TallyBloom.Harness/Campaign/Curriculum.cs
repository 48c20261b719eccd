/*
 * Reads the five campaign text files on construction and keeps the parsed results as read-only
 * lists. The collection expressions run every parser at once, so a bad line fails here and not
 * when a list is first used.
 */
namespace TallyBloom.Harness.Campaign;

/// <summary>The hand-written files of <c>assets/campaign</c>.</summary>
internal sealed class Curriculum
{
    /// <exception cref="InvalidDataException">A line cannot be read; the message says which.</exception>
    public Curriculum(string folder)
    {
        Pictures = [.. SourceLine.ReadParagraphs(In("pictures.txt")).SelectMany(Picture.ParseAll)];
        Libraries = [.. SourceLine.ReadAll(In("libraries.txt")).Select(Library.Parse)];
        // Recipes and first levels look up their libraries while being parsed, so Libraries must
        // be filled before both.
        Recipes = [.. SourceLine.ReadAll(In("recipes.txt")).Select(line => Recipe.Parse(line, Libraries))];
        FirstLevels = [.. SourceLine.ReadParagraphs(In("first-levels.txt")).Select(lines => FirstLevel.Parse(lines, Libraries))];
        Stages = [.. SourceLine.ReadAll(In("stages.txt")).Select(Stage.Parse)];

        string In(string file) => Path.Combine(folder, file);
    }

    public IReadOnlyList<Picture> Pictures { get; }

    public IReadOnlyList<Library> Libraries { get; }

    public IReadOnlyList<Recipe> Recipes { get; }

    public IReadOnlyList<FirstLevel> FirstLevels { get; }

    public IReadOnlyList<Stage> Stages { get; }
}
