using TallyBloom.Flow.Root;

namespace TallyBloom.Flow.Rewards;

/// <summary>The energy refill popup.</summary>
public sealed class EnergySuppleController : UIPopupBase
{
    public static void createAndPopup(GameController gameController, Action? callback) =>
        UIManager.Instance.OpenPopup<EnergySuppleController>(gameController, callback);
}
