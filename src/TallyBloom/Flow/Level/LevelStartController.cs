using TallyBloom.Board;
using TallyBloom.Flow.Root;

namespace TallyBloom.Flow.Level;

/// <summary>Opens a level.</summary>
public static class LevelStartController
{
    public static void createAndPopup(MergeController mergeController, GameController gameController, Action? callback)
    {
        gameController.getHomeController().hideMask();
        mergeController.After(0, () => callback?.Invoke());
    }
}
