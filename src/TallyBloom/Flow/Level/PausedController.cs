using TallyBloom.Board;
using TallyBloom.Flow.Root;

namespace TallyBloom.Flow.Level;

/// <summary>Interrupts a level.</summary>
public static class PausedController
{
    public static void createAndPopup(MergeController mergeController, GameController gameController) => gameController.onHome();
}
