/*
 * Goes straight home through the game controller's onHome, opening no popup, whatever the level or
 * date.
 */
using TallyBloom.Board;
using TallyBloom.Flow.Root;

namespace TallyBloom.LiveOps.Daily;

/// <summary>Follows a won level.</summary>
public static class DailyChallengeCompleteController
{
    public static void createAndPopup(GameController gameController, MergeController mergeController, DateTime date) =>
        gameController.onHome();
}
