using System.Text.Json.Nodes;
using TallyBloom.Board.Movers;
using TallyBloom.Data.Tables;
using TallyBloom.Framework.Json;

namespace TallyBloom.Harness.Campaign;

/// <summary>A kind of level: a board's shape and its goals, with a heat from 0 to 1 that sets how much they ask.</summary>
/// <param name="FirstTry">The measured rate of wins without a revive, at even steps of heat.</param>
internal sealed record Recipe(Library[] Libraries, int Lines, int[] PlainRows, GoalRange[] Goals, double[] FirstTry)
{
    /// <summary>A step may miss a wanted rate by this much and still fit; it is never harder than that.</summary>
    public const double Tolerance = 0.05;

    private const int GoalSlots = 3;
    private const int NoGoal = -1;

    public TargetType[] Targets { get; } = [.. Goals.Select(goal => goal.Target.Kind)];

    /// <summary>Its targets and its obstacles.</summary>
    public HashSet<TargetType> Elements { get; } =
        [.. Goals.Select(goal => goal.Target.Kind), .. Libraries.SelectMany(library => library.Obstacles)];

    public static Recipe Parse(SourceLine line, IReadOnlyList<Library> known)
    {
        var columns = line.Columns(5);
        var libraries = SourceLine.Split(columns[0]).Select(name =>
            known.FirstOrDefault(library => library.Name == name) ?? throw line.Fault($"unknown library \"{name}\""));
        var recipe = new Recipe(
            [.. libraries], line.Parse<int>(columns[1]), line.ParseAll<int>(columns[2]),
            GoalRange.ParseAll(columns[3], line), line.ParseAll<double>(columns[4]));

        if (recipe.PlainRows.Length != recipe.Libraries.Length + 1) throw line.Fault("plain rows go around every template");
        if (recipe.Targets.Any(MoverKinds.IsMover) && !recipe.Elements.Contains(TargetType.Shell))
            throw line.Fault("a mover needs shells, which keep the board from running out");

        return recipe.Goals.Length <= GoalSlots ? recipe : throw line.Fault($"a level has at most {GoalSlots} goals");
    }

    /// <summary>How far the recipe's best step is from a wanted rate.</summary>
    public double DistanceTo(double firstTry) => Math.Abs(FirstTry[StepFor(firstTry)] - firstTry);

    // Only measured steps are used: between 95 and 100 percent of a goal, the rate can halve.
    public double HeatFor(double firstTry) => StepFor(firstTry) / Math.Max(1.0, FirstTry.Length - 1);

    public JsonObject ToRow(int id, double heat)
    {
        var onBoard = Elements.Where(kind => kind != TargetType.Number && !kind.IsMover());
        var row = new JsonObject
        {
            ["id"] = id,
            ["block"] = onBoard.Select(kind => (int)kind).Order().ToJsonArray(),
            ["prefabCount"] = Libraries.Length,
            ["edgeLine"] = new JsonArray(PlainRows[0], PlainRows[^1]),
            ["prefabLines"] = Lines,
            ["intervalLine"] = PlainRows[1..^1].ToJsonArray(),
            ["prefabLib"] = Libraries.Select(library => library.Id).ToJsonArray(),
        };
        for (var slot = 0; slot < GoalSlots; slot++)
        {
            var goal = Goals.ElementAtOrDefault(slot);
            row[$"goal{slot + 1}"] = goal?.Code ?? NoGoal;
            if (goal is not null) row[$"goal{slot + 1}Num"] = goal.Amounts(heat).ToJsonArray();
        }

        return row;
    }

    private int StepFor(double firstTry) => FirstTry.Index()
        .Where(step => step.Index == 0 || step.Item >= firstTry - Tolerance)
        .MinBy(step => Math.Abs(step.Item - firstTry)).Index;
}
