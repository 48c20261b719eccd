/*
 * Converts a leaderboard row from and to JSON under the same five names, so Parse and toJson have
 * to change together; a null node gives null, not an empty row.
 */
namespace TallyBloom.Data.Profile;

/// <summary>One row of a leaderboard.</summary>
public sealed record RankInfo(string? id, int rank, int avatarId, string? name, int level)
{
    public static RankInfo? Parse(JsonNode? jsonObj) => jsonObj is null
        ? null
        : new(jsonObj.Text("id"), jsonObj.Int("rank"), jsonObj.Int("avatarId"), jsonObj.Text("name"), jsonObj.Int("level"));

    public JsonObject toJson() =>
        new() { ["id"] = id, ["rank"] = rank, ["avatarId"] = avatarId, ["name"] = name, ["level"] = level };
}
