using System.Text.Json.Nodes;

namespace TallyBloom.Harness.Campaign;

/// <summary>A recipe, and how often it should be won without a revive.</summary>
/// <param name="Difficulty">Of a post-card level: 1 easy to 4 expert.</param>
internal sealed record PlannedLevel(int Id, int Stage, Recipe Recipe, double FirstTry, int Difficulty = 0)
{
    private const double MiddleHeat = 0.5;

    /// <param name="ease">What a gentler table adds to the rate; below 0 for a harder one.</param>
    public JsonObject ToRow(double ease = 0)
    {
        // A hand-made level has no measured steps, only a middle and two ends.
        var heat = Recipe.FirstTry.Length > 0 ? Recipe.HeatFor(FirstTry + ease) : MiddleHeat - MiddleHeat * Math.Sign(ease);
        return Recipe.ToRow(Id, heat);
    }
}
