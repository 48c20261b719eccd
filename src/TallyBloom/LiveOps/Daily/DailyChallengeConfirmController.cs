using TallyBloom.Board;
using TallyBloom.Flow.Level;
using TallyBloom.Flow.Root;

namespace TallyBloom.LiveOps.Daily;

/// <summary>Asks before a live level is started again.</summary>
public static class DailyChallengeConfirmController
{
    public static void createAndPopup(GameController gameController, MergeController mergeController, string quitType) =>
        RetryConfirmController.createAndPopup(mergeController);
}
