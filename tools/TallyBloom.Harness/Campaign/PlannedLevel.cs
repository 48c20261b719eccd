using System.Text.Json.Nodes;

namespace TallyBloom.Harness.Campaign;

/// <summary>A level's recipe, and the heat that it is played at.</summary>
/// <param name="Difficulty">Of a post-card level: 1 easy to 4 expert.</param>
internal sealed record PlannedLevel(int Id, int Stage, Recipe Recipe, double Heat, int Difficulty = 0)
{
    public JsonObject ToRow() => Recipe.ToRow(Id, Heat);
}
