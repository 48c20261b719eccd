namespace TallyBloom.Data.Economy;

/// <summary>What one day of the login streak gives.</summary>
public sealed record TableDailyBonusItem(int dayId, Item[] rewards)
{
    public static TableDailyBonusItem parse(JsonNode? jsonNode) => new(jsonNode.Int("day"), jsonNode.Records<Item>("items"));
}
