/*
 * Parses a word of the campaign files into a target kind and a number, and tells which kinds count
 * as obstacles. Unknown names are reported through the source line.
 */
using TallyBloom.Data.Tables;

namespace TallyBloom.Harness.Campaign;

/// <summary>A target or obstacle as the campaign files spell it: a name, and the digits that may follow it.</summary>
internal readonly record struct Element(TargetType Kind, int Detail)
{
    private static readonly Dictionary<string, TargetType> Names = new()
    {
        ["-"] = TargetType.None,
        ["number"] = TargetType.Number,
        ["grass"] = TargetType.Grass,
        ["ice"] = TargetType.Ice,
        ["shell"] = TargetType.Shell,
        ["stone"] = TargetType.Stone,
        ["flower"] = TargetType.Flower,
        ["bubble"] = TargetType.Bubble,
        ["worm"] = TargetType.Worm,
        ["iceworm"] = TargetType.IceWorm,
        ["jar"] = TargetType.GoldJar,
        ["gold"] = TargetType.GoldJar,
        ["green"] = TargetType.GreenJar,
        ["blue"] = TargetType.BlurJar,
    };

    public bool IsObstacle => Kind is TargetType.Ice or TargetType.Shell or TargetType.Stone;

    public static Element Parse(string word, SourceLine line)
    {
        // Cuts the trailing digits off: "worm2" becomes Worm with detail 2, and "grass" keeps its
        // whole length and gets detail 0. A word of digits alone leaves an empty name, which is
        // refused as unknown.
        var name = word.TrimEnd("0123456789".ToCharArray());
        return Names.TryGetValue(name, out var kind)
            ? new Element(kind, name == word ? 0 : line.Parse<int>(word[name.Length..]))
            : throw line.Fault($"unknown element \"{word}\"");
    }
}
