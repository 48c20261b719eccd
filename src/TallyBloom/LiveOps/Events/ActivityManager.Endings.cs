namespace TallyBloom.LiveOps.Events;

// Events that left the config before the player was told that they had ended. Their entries are kept, oldest first,
// so that a later start can still tell it, and they go once it is told.
public sealed partial class ActivityManager
{
    private const string UntoldEndsKey = "ActivityUntoldEnds";

    private static JsonArray UntoldEnds() => LenientJson.Parse(LocalStorage.GetString(UntoldEndsKey)) as JsonArray ?? [];

    private static void keepUntold(JsonNode? entry)
    {
        var ends = UntoldEnds();
        if (ends.Any(kept => RecordKey(kept) == RecordKey(entry))) return;

        ends.Add(entry?.DeepClone());
        LocalStorage.SetString(UntoldEndsKey, ends.ToJsonString());
    }

    /// <summary>Drops the record and the kept entry of an event that is no longer listed, once its end is told.</summary>
    private static void forgetTold(ActivityBase activity)
    {
        LocalStorage.DeleteKey(RecordKey(activity));
        var ends = new JsonArray([
            .. UntoldEnds().Where(kept => RecordKey(kept) != RecordKey(activity)).Select(kept => kept?.DeepClone()),
        ]);
        if (ends.Count > 0) LocalStorage.SetString(UntoldEndsKey, ends.ToJsonString());
        else LocalStorage.DeleteKey(UntoldEndsKey);
    }
}
