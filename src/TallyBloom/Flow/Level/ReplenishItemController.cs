using TallyBloom.Board;
using TallyBloom.Flow.Root;

namespace TallyBloom.Flow.Level;

/// <summary>Sells a booster that has run out.</summary>
public static class ReplenishItemController
{
    public static void createAndPopup(MergeController mergeController, GameController gameController, ItemType itemType) =>
        mergeController.goStore();
}
