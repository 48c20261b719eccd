namespace TallyBloom.Services.Ads;

/// <summary>Why a rewarded ad is shown. The member's name is the placement in the ad reports.</summary>
public enum RewardAdType
{
    Hint = 1,
    DailyBonus = 2,
    FreeCoinPop = 3,
    GetMoney = 4,
    Energy = 5,
    Revive = 6,
    DailyChallenge = 7,
    ItemPurchase = 8,
}
