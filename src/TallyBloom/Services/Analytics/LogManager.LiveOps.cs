/*
 * Reports post-card events and the daily bonus. Each method copies its arguments unchanged into
 * one event object and hands it to sendToServer under its LogType name, keeping no state between
 * calls.
 */
using TallyBloom.Services.Analytics.Events;

namespace TallyBloom.Services.Analytics;

public sealed partial class LogManager
{
    /// <summary>
    /// A null activityName is left out of the event, so activityId is the one to rely on.
    /// </summary>
    public void logPostCardEnter(int activityId, string? activityName) =>
        sendToServer(LogType.POST_CARD_ENTER, new PostCardEnterEvent { activityId = activityId, activityName = activityName });

    /// <summary>
    /// Several neighbouring arguments are int, so swapping two at a call site still compiles and
    /// misreports the level.
    /// </summary>
    public void logPostCardPlay(int activityId, int page, int levelIndex, int difficult, int newGame) =>
        sendToServer(LogType.POST_CARD_PLAY, new PostCardPlayEvent
        {
            activityId = activityId,
            page = page,
            levelIndex = levelIndex,
            difficult = difficult,
            newGame = newGame,
        });

    public void logPostCardWin(int activityId, int page, int levelIndex, int difficult, int time) =>
        sendToServer(LogType.POST_CARD_WIN, new PostCardWinEvent
        {
            activityId = activityId,
            page = page,
            levelIndex = levelIndex,
            difficult = difficult,
            time = time,
        });

    public void logPostCardReward(int activityId, int page, int rewardCount) => sendToServer(
        LogType.POST_CARD_REWARD, new PostCardRewardEvent { activityId = activityId, page = page, rewardCount = rewardCount });

    /// <summary>
    /// day is reported under the name days, here and in logDailyBonusClaim.
    /// </summary>
    public void logDailyBonusShow(int day, string position) =>
        sendToServer(LogType.DAILY_BONUS_SHOW, new DailyBonusShowEvent { days = day, position = position });

    public void logDailyBonusClaim(int day, string position, string rewards) => sendToServer(
        LogType.DAILY_BONUS_CLAIMED, new DailyBonusClaimEvent { days = day, position = position, rewards = rewards });
}
