using TallyBloom.Flow.Home;

namespace TallyBloom.Services.Shop;

/// <summary>The shop tab.</summary>
public sealed class StoreController : HomeTabBase
{
    public static HomeTabBase? createAndPopup(Node parent, int index) => OpenTab("Shop", "Shop", parent, index);
}
