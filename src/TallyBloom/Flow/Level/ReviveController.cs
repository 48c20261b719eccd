using TallyBloom.Board;
using TallyBloom.Flow.Root;

namespace TallyBloom.Flow.Level;

/// <summary>Offers to refill a dead board.</summary>
public static class ReviveController
{
    public static void createAndPopup(MergeController mergeController, GameController gameController, int reviveTimes) =>
        NoticeController.createAndPopup(LocaleManager.L(EnumTextKey.revive_title), mergeController.revive, gameController.onHome);
}
