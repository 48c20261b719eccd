namespace TallyBloom.Services.Analytics;

/// <summary>The analytics facade: one method for each thing the game reports.</summary>
public sealed class LogManager : Singleton<LogManager>
{
    public void logCustomEvent(string event_name) => Game.Services.Analytics.LogEvent(event_name);

    public void logItemChange(string item_type, string reason, int left_num, int change_num, string param) =>
        Game.Services.Analytics.LogEvent("item_change", [
            new("item_type", item_type), new("reason", reason), new("left_num", left_num), new("change_num", change_num),
            new("param1", param)]);

    public void logLevelTestUnknownGroup(string unknownGroup, int defaultGroup) => Game.Services.Analytics.LogEvent(
        "level_test_unknown_group", [new("unknownGroup", unknownGroup), new("defaultGroup", $"{defaultGroup}")]);
}
