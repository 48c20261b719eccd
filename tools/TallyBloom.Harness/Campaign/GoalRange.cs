using TallyBloom.Board.Rules;
using TallyBloom.Data.Tables;

namespace TallyBloom.Harness.Campaign;

/// <summary>A goal, from its easiest amount to its hardest.</summary>
internal sealed record GoalRange(Element Target, int Easiest, int Hardest)
{
    /// <summary>The reverse of <see cref="Goal.Decode"/>.</summary>
    public int Code => Target.Kind switch
    {
        TargetType.Worm or TargetType.BlurJar => (int)Target.Kind * 10 + Target.Detail,
        TargetType.IceWorm => (int)Target.Kind * 100 + Target.Detail,
        _ => (int)Target.Kind,
    };

    /// <summary>Reads "grass 50..90, worm2 4..8".</summary>
    public static GoalRange[] ParseAll(string text, SourceLine line) =>
    [
        .. SourceLine.Split(text, ',').Select(goal => SourceLine.Split(goal.Replace("..", " ")) is [var name, var low, var high]
            ? new GoalRange(Element.Parse(name, line), line.Parse<int>(low), line.Parse<int>(high))
            : throw line.Fault($"\"{goal}\" should read like \"grass 50..90\"")),
    ];

    /// <param name="heat">0 for the easiest amount, 1 for the hardest.</param>
    public int[] Amounts(double heat)
    {
        var amount = (int)Math.Round(double.Lerp(Easiest, Hardest, heat), MidpointRounding.AwayFromZero);

        // The board draws templates until they hold that many jars, which an exact number would often deny it.
        return Target.Kind.IsJar() ? [amount, amount + 1] : [amount];
    }
}
