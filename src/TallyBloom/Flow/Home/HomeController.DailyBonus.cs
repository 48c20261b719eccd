using TallyBloom.Flow.Guides;
using TallyBloom.LiveOps.Bonus;
using TallyBloom.LiveOps.PostCard;

namespace TallyBloom.Flow.Home;

// The daily-bonus button: a caption until today's bonus is claimed, then a countdown to tomorrow's.
public sealed partial class HomeController
{
    [Bind] private Label dailyBonusLabel = null!;
    [Bind] private Label dailyBonusTime = null!;
    [Bind] private Node dailyBonusBadge = null!;

    private static bool IsDailyBonusOpen => UIManager.Instance.ExistsUI<DailyBonusController>();

    /// <summary>An unclaimed bonus also offers itself, when nothing else has the player's attention.</summary>
    public void refreshDailyBonus()
    {
        var isClaimed = Profile.getIsClaimReward() == 1;
        dailyBonusLabel.Node.Active = dailyBonusBadge.Active = !isClaimed;
        dailyBonusTime.Node.Active = isClaimed;
        refreshDailyTime();
        if (!isClaimed && MayOfferDailyBonus()) DailyBonusController.createAndPopup(_gameController, "auto");
    }

    private bool MayOfferDailyBonus() =>
        GuideUtil.IsGuideFinished(GuideStep.GuideMain)
        && _bottomIndex != DailyChallengeIndex
        && inGuide <= 0
        && !IsDailyBonusOpen
        && !UIManager.Instance.ExistsUI<PostCardMainController>()
        && AdManager.Instance.isRVReady(RewardAdType.DailyBonus);

    private void refreshDailyTime()
    {
        if (dailyBonusTime.Node.Active) dailyBonusTime.Text = TimeUtil.getLetterTime(TimeUtil.getSecondsLeftOfToday(), true);
    }

    [Handler] private void onClickDailyBouns() => DailyBonusController.createAndPopup(_gameController, "home");
}
