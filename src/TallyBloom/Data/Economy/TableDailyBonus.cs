/*
 * Reads the daily_bonus table into a dictionary keyed by each row's dayId, so a day with no row is
 * answered with null.
 */
namespace TallyBloom.Data.Economy;

/// <summary>The login rewards, by day of the streak.</summary>
public sealed record TableDailyBonus(IReadOnlyDictionary<int, TableDailyBonusItem> tableTableDailyBonusItems)
{
    public static TableDailyBonus LoadConfig() =>
        new(TableRows.Keyed(ResManager.Instance.LoadJsonConfig("daily_bonus"), TableDailyBonusItem.parse, row => row.dayId));

    public TableDailyBonusItem? getTableDailyBonusItem(int dayId) => tableTableDailyBonusItems.GetValueOrDefault(dayId);
}
