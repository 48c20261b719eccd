using System.Text.Json.Nodes;
using TallyBloom.Framework.Utilities;

namespace TallyBloom.Tests.LiveOps.Events;

/// <summary>Builds event configs for tests.</summary>
internal static class Entries
{
    public const long Hour = 3_600_000;

    /// <summary>An event that began an hour ago and has an hour left, with a page of four cells and a page of one.</summary>
    public static JsonObject Running(string name, int id) => new()
    {
        ["eventName"] = name,
        ["id"] = id,
        ["startTime"] = TimeUtil.getTimeStamp() - Hour,
        ["endTime"] = TimeUtil.getTimeStamp() + Hour,
        ["appVersion"] = 4,
        ["postCards"] = JsonNode.Parse("""[{"levelList": [[1, 2], [3, 4]], "rewards": [[0, 70]]}, {"levelList": [[1]]}]"""),
    };

    public static JsonObject With(this JsonObject entry, string key, JsonNode? value)
    {
        entry[key] = value;
        return entry;
    }

    public static string Config(params JsonObject[] entries) =>
        EncryptUtil.Encrypt(new JsonObject { ["events"] = new JsonArray(entries) }.ToJsonString());
}
