/*
 * Runs the social row of the settings popup and pays ten coins for the first visit to each page.
 * The SocialPage records are rebuilt from the link settings at each access, while the visited
 * state lives in LocalStorage under each record's key. RefreshSocialButtons sets what is visible
 * as the popup fills; Visit opens the page, pays if the key is unset and later slides the coin
 * counter in.
 */
using TallyBloom.Settings;

namespace TallyBloom.Flow.Options;

// The publisher's social pages. The first visit to each earns a few coins.
public sealed partial class SettingController
{
    private const int SocialCoins = 10;
    private const float RewardDelay = 0.5f;
    private const float CounterHiddenY = 200;
    private const float CounterShownY = -55;
    private const float CounterSlideSeconds = 0.5f;
    private const float CounterHoldSeconds = 1.5f;

    [Bind] private Node socialRow = null!;
    [Bind] private Node tiktokReward = null!;
    [Bind] private Node facebookReward = null!;
    [Bind] private Node instagramReward = null!;
    [Bind] private Node twitterReward = null!;

    private static LinkSettings Links => Game.Settings.Links;

    private SocialPage Tiktok => new("tiktok", "tiktokShared", "com.ss.android.ugc.trill", Links.Tiktok, tiktokReward);

    private SocialPage Facebook => new("facebook", "facebookShared", "com.facebook.katana", Links.Facebook, facebookReward);

    private SocialPage Instagram =>
        new("instagram", "instagramShared", "com.instagram.android", Links.Instagram, instagramReward);

    private SocialPage Twitter => new("twitter", "twitterShared", "com.twitter.android", Links.Twitter, twitterReward);

    private void RefreshSocialButtons()
    {
        SocialPage[] pages = [Tiktok, Facebook, Instagram, Twitter];
        // OnStart reads this flag to shorten the panel when no page has an address.
        socialRow.Active = pages.Any(page => page.HasAddress);
        foreach (var page in pages)
        {
            page.Badge.Active = !LocalStorage.GetBool(page.VisitedKey);
            // The badge sits inside its button, so the button is reached from it and hidden as a
            // whole.
            page.Badge.GetInParents<Button>()!.Node.Active = page.HasAddress;
        }
    }

    private void Visit(SocialPage page)
    {
        DeviceHelper.Instance.openAppUrl(page.Link.Web, page.AndroidPackage, page.Link.App, "", "");
        if (LocalStorage.GetBool(page.VisitedKey)) return;
        // Marked before the coins start, so a later visit returns above and pays nothing.
        LocalStorage.SetBool(page.VisitedKey, true);
        page.Badge.Active = false;

        // The flight is started now and only seen later, so closing the popup in between cannot lose the coins.
        EffectManager.Instance.coinFlyEffect(SocialCoins, RewardDelay, null, "social_share", page.Channel);
        this.After(RewardDelay, ShowCounter);
    }

    private void ShowCounter()
    {
        AudioManager.Instance.playSound(AudioNames.CollectCoins);
        moneyNode.Active = true;
        // The counter is on the move for 0.5 + 1.5 + 0.5 = 2.5 s. A visit to another page within
        // that time must stop the running slide first, or two tweens would pull the node in
        // different directions.
        moneyNode.StopTweens();
        moneyNode.Animate()
            .MoveYTo(CounterShownY, CounterSlideSeconds)
            .Wait(CounterHoldSeconds)
            .MoveYTo(CounterHiddenY, CounterSlideSeconds);
    }

    [Handler] private void onClickTiktok() => Visit(Tiktok);

    [Handler] private void onClickFacebook() => Visit(Facebook);

    [Handler] private void onClickInstagram() => Visit(Instagram);

    [Handler] private void onClickTwitter() => Visit(Twitter);

    private sealed record SocialPage(string Channel, string VisitedKey, string AndroidPackage, SocialLink Link, Node Badge)
    {
        /// <summary>
        /// The web address alone decides; a page with only an app link stays hidden.
        /// </summary>
        public bool HasAddress => Link.Web.Length > 0;
    }
}
