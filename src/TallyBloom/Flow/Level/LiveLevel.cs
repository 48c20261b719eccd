using TallyBloom.Board;

namespace TallyBloom.Flow.Level;

/// <summary>A daily-challenge or post-card level, whose own screen waits hidden under the board.</summary>
internal static class LiveLevel
{
    public static bool IsOn(MergeController board) => board.getIsDailyChallenge() || board.getIsPostCard();

    /// <summary>Tells that screen to show itself again. Nothing happens for a campaign level.</summary>
    public static void AnnounceExit(MergeController board)
    {
        if (board.getIsDailyChallenge()) EventManager.Instance.TriggerEvent(EventManager.Keys.DailyChallengeGoHome);
        else if (board.getIsPostCard()) EventManager.Instance.TriggerEvent(EventManager.Keys.PostCardLevelExit);
    }
}
