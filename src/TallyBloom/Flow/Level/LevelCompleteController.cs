using TallyBloom.Board;
using TallyBloom.Flow.Root;

namespace TallyBloom.Flow.Level;

/// <summary>Follows a won level.</summary>
public static class LevelCompleteController
{
    public static void createAndPopup(GameController gameController, MergeController mergeController, int level) =>
        gameController.onHome();
}
