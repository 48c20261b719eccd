using TallyBloom.Board;
using TallyBloom.Flow.Root;

namespace TallyBloom.Flow.Level;

/// <summary>Celebrates a win.</summary>
public static class LevelVictoryController
{
    public static void createAndPopup(GameController gameController, MergeController mergeController, Action? callback) =>
        mergeController.levelWinAnim(callback);
}
