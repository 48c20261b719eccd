/*
 * Turns a line of five columns, separated by bars, into a checked record. Parse raises its own
 * faults through the line, so that they carry its file and number, and hands the same line to the
 * element parser.
 */
using TallyBloom.Data.Economy;
using TallyBloom.Data.Tables;

namespace TallyBloom.Harness.Campaign;

/// <summary>One line of the curriculum: a run of levels, how hard they are and what they may hold.</summary>
/// <param name="Rhythm">A letter for each level.</param>
internal sealed record Stage(
    SourceLine Source, double FirstTry, string Rhythm, TargetType[] Targets, TargetType[] Obstacles, Item[] Reward)
{
    public const char HandMade = 'F';
    public const char Breather = '.';
    public const char Ordinary = 'o';
    public const char Hard = 'H';

    public TargetType[] Elements { get; } = [.. Targets, .. Obstacles];

    public static Stage Parse(SourceLine line)
    {
        var columns = line.Columns(5);
        if (!columns[1].All(letter => letter is HandMade or Breather or Ordinary or Hard))
            throw line.Fault("unknown kind of level");

        // Nothing is parsed here yet: the query runs when the return statement spreads it, after
        // the first-try number and both element lists, so their faults come first. "coin 100"
        // splits into a name, matched in any case, and a whole count.
        var reward = SourceLine.Split(columns[4], ',').Select(item =>
            SourceLine.Split(item) is [var name, var count] && Enum.TryParse<ItemType>(name, ignoreCase: true, out var type)
                ? new Item(type, line.Parse<int>(count))
                : throw line.Fault($"\"{item}\" should read like \"coin 100\""));
        return new Stage(line, line.Parse<double>(columns[0]), columns[1], Kinds(columns[2]), Kinds(columns[3]), [.. reward]);

        TargetType[] Kinds(string words) => [.. SourceLine.Split(words).Select(word => Element.Parse(word, line).Kind)];
    }
}
