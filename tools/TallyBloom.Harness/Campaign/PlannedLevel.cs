using System.Text.Json.Nodes;

namespace TallyBloom.Harness.Campaign;

/// <summary>A recipe, and how often it should be won without a revive.</summary>
internal sealed record PlannedLevel(int Id, int Stage, Recipe Recipe, double FirstTry)
{
    private const double MiddleHeat = 0.5;

    /// <param name="ease">What a gentler table adds to the rate; below 0 for a harder one.</param>
    public JsonObject ToRow(double ease = 0) => Recipe.ToRow(
        Id, Recipe.FirstTry.Length > 0 ? Recipe.HeatFor(FirstTry + ease) : MiddleHeat - MiddleHeat * Math.Sign(ease));
}
