namespace TallyBloom.Flow.Rewards;

/// <summary>What every button that offers a rewarded ad does.</summary>
public static class RewardedAd
{
    /// <summary>Plays an ad and calls back if it earned its reward. When none is ready, says so in a toast instead.</summary>
    /// <param name="toastAt">A world position.</param>
    public static void Show(RewardAdType type, Vector2 toastAt, Action rewarded) => TryShow(type, toastAt, result =>
    {
        if (result > AdManager.Closed) rewarded();
    });

    /// <summary>The same for a caller that needs to hear every result. Returns whether an ad is playing.</summary>
    public static bool TryShow(RewardAdType type, Vector2 toastAt, Action<int> closed)
    {
        if (AdManager.Instance.showRewardVideo(type, closed)) return true;
        TipsController.showBlackTips(LocaleManager.L(EnumTextKey.dc_ad_initializing), toastAt);
        return false;
    }
}
