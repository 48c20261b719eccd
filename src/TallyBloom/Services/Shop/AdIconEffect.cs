namespace TallyBloom.Services.Shop;

/// <summary>On a button that plays an ad: shows a spinner in the icon's place until an ad is ready.</summary>
public sealed class AdIconEffect : Component
{
    private const float CheckSeconds = 1;

    [Bind] private Image iconAd = null!;
    [Bind] private Node loadingNode = null!;
    [Bind] private float anglePerSec = 180;

    protected override void OnEnable() => CheckAd();

    protected override void OnStart() => this.Every(CheckSeconds, CheckAd);

    protected override void OnUpdate(float seconds)
    {
        if (loadingNode.Active) loadingNode.Rotation += anglePerSec * seconds;
    }

    private void CheckAd()
    {
        var ready = AdManager.Instance.isRVReady(RewardAdType.DailyChallenge);
        loadingNode.Active = !ready;
        iconAd.Opacity = ready ? 1 : 0;
    }
}
