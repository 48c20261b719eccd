using TallyBloom.Flow.Root;

namespace TallyBloom.LiveOps.Bonus;

/// <summary>The daily login bonus.</summary>
public sealed class DailyBonusController : UIPopupBase
{
    public static void createAndPopup(GameController gameController, string position) =>
        UIManager.Instance.OpenPopup<DailyBonusController>(gameController, position);
}
