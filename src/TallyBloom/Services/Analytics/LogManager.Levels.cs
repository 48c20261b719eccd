/*
 * Reports what happens in and around a level: entering, failing, reviving, boosters, matches,
 * hints, pauses and winning. Methods fill an event object for sendToServer, and some add state
 * read at the moment of the call, such as energy, boosters held or the level group. logLevelEnd
 * and logPauseInGame send a bare name. logLevelComplete goes further, since a milestone in normal
 * play is also passed to attribution and social.
 */
using TallyBloom.Services.Analytics.Events;
using TallyBloom.Services.Attribution;
using TallyBloom.Services.Social;

namespace TallyBloom.Services.Analytics;

public sealed partial class LogManager
{
    /// <summary>A match code is its kind times this, plus one more than the cleared cells between the pair.</summary>
    private const int MatchKindFactor = 100;

    /// <summary>
    /// The boosters listed in cur_props; their enum names become the JSON keys, so renaming an
    /// ItemType member changes the report.
    /// </summary>
    private static readonly ItemType[] SnapshotBoosters = [ItemType.Hammer, ItemType.Bomb, ItemType.Undo, ItemType.Hint];

    /// <summary>
    /// level_type_str is also passed to BoosterSnapshot, where it decides whether unlimited hints
    /// may be noted.
    /// </summary>
    public void logLevelEnter(int level_id, string enter_from, string level_type_str) =>
        sendToServer(LogType.LEVEL_ENTER, new LevelEnter
        {
            level_id = level_id,
            enter_from = enter_from,
            level_type_str = level_type_str,
            cur_props = BoosterSnapshot(level_type_str),
            level_group = TableManager.getLevelGroup(),
        });

    public void logLevelEnd() => logCustomEvent(LogType.LEVEL_END);

    /// <summary>
    /// fail_time is reported as revive_times. cur_life is the energy at the time of this call, so
    /// moving the call to before or after an energy change alters the report.
    /// </summary>
    public void logLevelFail(
        int level_id, int fail_time,
        int fail_reason1, int fail_reason_max1, int fail_reason_result1,
        int fail_reason2, int fail_reason_max2, int fail_reason_result2,
        int fail_reason3, int fail_reason_max3, int fail_reason_result3,
        int merge_count, string level_type_str, int play_sec, string used_props) =>
        sendToServer(LogType.LEVEL_FAILED, new LevelFail
        {
            level_id = level_id,
            revive_times = fail_time,
            fail_reason1 = fail_reason1,
            fail_reason_max1 = fail_reason_max1,
            fail_reason_result1 = fail_reason_result1,
            fail_reson2 = fail_reason2,
            fail_reason_max2 = fail_reason_max2,
            fail_reason_result2 = fail_reason_result2,
            fail_reason3 = fail_reason3,
            fail_reason_max3 = fail_reason_max3,
            fail_reason_result3 = fail_reason_result3,
            merge_count = merge_count,
            level_type_str = level_type_str,
            cur_life = Profile.getEnergy(),
            play_sec = play_sec,
            used_props = used_props,
        });

    public void logLevelRevive(int level_id, int revive_time, string revive_way, string level_type_str) =>
        sendToServer(LogType.LEVEL_REVIVE, new LevelRevive
        {
            level_id = level_id,
            revive_time = revive_time,
            revive_way = revive_way,
            level_type_str = level_type_str,
        });

    public void logLevelProp(
        int level_id, int prop_id, bool isDaily, string? dailyKey, int dailyLevel, bool isPostCard, int postCardLevel)
    {
        // Only one of the three level numbers is reported, as level_id. Daily wins if both flags
        // are set: isDaily with dailyLevel 12 and level_id 80 reports level 12 as daily_challenge.
        var (id, kind) = isDaily ? (dailyLevel, LevelType.daily_challenge)
            : isPostCard ? (postCardLevel, LevelType.post_card)
            : (level_id, LevelType.normal);
        // prop_id must match an ItemType value to give a readable prop_name; ToString on an
        // undefined value gives its digits.
        sendToServer(LogType.LEVEL_PROP, new LevelProp
        {
            level_id = id,
            prop_id = prop_id,
            level_type_str = kind.ToString(),
            prop_name = ((ItemType)prop_id).ToString(),
        });
    }

    public void logLevelComplete(
        int level_id, int fail_time, int merge_count, int level_type, string? dailyKey, int dailyLevel, int total_rows,
        int play_sec, string used_props)
    {
        // The cast accepts any number. A kind other than the daily challenge or post card is named
        // normal in level_type_str, while level_type keeps the raw number.
        var kind = (LevelType)level_type;
        sendToServer(LogType.LEVEL_COMPLETE, new LevelComplete
        {
            level_id = level_id,
            revive_times = fail_time,
            merge_count = merge_count,
            level_type = level_type,
            level_type_str = (kind is LevelType.daily_challenge or LevelType.post_card ? kind : LevelType.normal).ToString(),
            dailyKey = dailyKey,
            dailyLevel = dailyLevel,
            total_rows = total_rows,
            play_sec = play_sec,
            used_props = used_props,
            level_group = TableManager.getLevelGroup(),
        });
        // This tests the real kind, not the reported text, so a kind that is merely named normal
        // above sends no milestone.
        if (kind != LevelType.normal || !IsMilestone(level_id)) return;

        // The level is part of the name, so level 20 sends level_complete_20 in addition to the
        // level_complete event above.
        logCustomEvent($"level_complete_{level_id}");
        AttributionManager.Instance.logLevelComplete(level_id);
        SocialManager.Instance.logLevelComplete(level_id);
    }

    /// <summary>
    /// Unpacks the match code. 205 gives merge_type 205 / 100 = 2 and merge_interval 205 % 100 - 1
    /// = 4, the cleared cells between the pair. A neighbouring pair, 201, gives 0.
    /// </summary>
    public void logNumberMerge(int level_id, int merge_step, int matchValue, int item_collect) =>
        sendToServer(LogType.NUMBER_MERGE, new NumberMerge
        {
            level_id = level_id,
            merge_step = merge_step,
            merge_type = matchValue / MatchKindFactor,
            merge_interval = matchValue % MatchKindFactor - 1,
            item_collect = item_collect,
        });

    public void logLevelNext(string result, int level_id) =>
        sendToServer(LogType.LEVEL_NEXT, new LevelNext { result = result, level_id = level_id });

    /// <summary>
    /// The name is written out here and has no constant in LogType.
    /// </summary>
    public void logLevelError(int level, int min) =>
        sendToServer("level_mismatch", new LevelErrorEvent { level = level, min = min });

    public void logViewGuide(string location) => sendToServer(LogType.VIEW_GUIDE, new ViewGuideEvent { location = location });

    public void logPropHint(string propName) => sendToServer(LogType.PROP_HINT, new PropHintEvent { propName = propName });

    public void logOpHint(int second) => sendToServer(LogType.OP_HINT, new OpHintEvent { second = second });

    public void logPauseInGame() => logCustomEvent(LogType.PAUSE_INGAME);

    public void logPauseAction(string action_type) =>
        sendToServer(LogType.PAUSE_ACTION, new PauseActionEvent { action_type = action_type });

    /// <summary>
    /// True up to level 15, then for multiples of five up to 100, then for the listed levels only.
    /// 20 and 100 pass; 22, 105 and 300 do not.
    /// </summary>
    private static bool IsMilestone(int level) =>
        level is <= 15 or 150 or 200 or 250 or 400 or 500 or 750 || (level <= 100 && level % 5 == 0);

    private static string BoosterSnapshot(string levelKind)
    {
        var snapshot = new JsonObject();
        foreach (var booster in SnapshotBoosters) snapshot[booster.ToString()] = Profile.getItemCount(booster);

        // The key is present only when it applies, so its absence means hints were not free. The
        // text must equal the enum name exactly, including case.
        if (levelKind == nameof(LevelType.normal) && Profile.AreHintsFree(LevelType.normal)) snapshot["unlimited_hint"] = 1;
        return snapshot.ToJsonString();
    }
}
