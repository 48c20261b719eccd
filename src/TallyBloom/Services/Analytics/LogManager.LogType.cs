/*
 * Lists event names used by the LogManager methods, separate from the parameters, which take their
 * names from the event classes. Names that contain a number, such as those for milestone levels
 * and counted reward videos, are built where they are sent.
 */
namespace TallyBloom.Services.Analytics;

public sealed partial class LogManager
{
    /// <summary>The event names as they are sent.</summary>
    public static class LogType
    {
        /// <summary>
        /// These are constants, so an assembly that uses them holds its own copy of the text and
        /// must be rebuilt after a change.
        /// </summary>
        public const string LEVEL_ENTER = "level_enter";
        public const string LEVEL_FAILED = "level_failed";
        public const string LEVEL_REVIVE = "level_revive";
        public const string LEVEL_PROP = "level_prop";
        /// <summary>
        /// The milestone names repeat this text in logLevelComplete, so changing it here does not
        /// change them.
        /// </summary>
        public const string LEVEL_COMPLETE = "level_complete";
        public const string LEVEL_NEXT = "level_next";
        /// <summary>
        /// Sent without an event object, as is PAUSE_INGAME.
        /// </summary>
        public const string LEVEL_END = "level_end";
        public const string RATE_RESULT = "rate_result";
        public const string AD_START = "ad_start";
        public const string AD_CLOSE = "ad_close";
        public const string AD_INTERS = "ad_inters";
        public const string USER_STATE = "user_state";
        public const string NUMBER_MERGE = "number_merge";
        public const string POST_CARD_ENTER = "post_card_enter";
        public const string POST_CARD_PLAY = "post_card_play";
        public const string POST_CARD_WIN = "post_card_win";
        public const string POST_CARD_REWARD = "post_card_reward";
        public const string USER_STEP = "user_step";
        public const string VIEW_GUIDE = "view_guide";
        public const string PROP_HINT = "prop_hint";
        public const string OP_HINT = "op_hint";
        public const string ITEM_CHANGE = "item_change";
        public const string DAILY_BONUS_SHOW = "daily_bonus_show";
        public const string DAILY_BONUS_CLAIMED = "daily_bonus_claimed";
        public const string SHOP_SHOW = "shop_show";
        /// <summary>
        /// Sent with AdCoinShowEvent when the free-coins offer opens; the ad itself is reported as
        /// AD_START.
        /// </summary>
        public const string REWARDED_VIDEO_SHOW = "rewarded_video_show";
        public const string REWARDED_VIDEO_CLAIMED = "rewarded_video_claimed";
        public const string PAUSE_INGAME = "pause_ingame";
        public const string PAUSE_ACTION = "pause_action";
        public const string PROP_BUY_IN_GAME = "prop_buy_in_game";
        public const string USER_REGION = "user_region";
        public const string RATE_EVENT = "rate_event";
        public const string LEVEL_TEST_UNKNOWN_GROUP = "level_test_unknown_group";
        public const string CHECK_CONNECTION = "check_connection";
        public const string REMOTE_CONFIG_INIT = "remote_config_init";
    }
}
