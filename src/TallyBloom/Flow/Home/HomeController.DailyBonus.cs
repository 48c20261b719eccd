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
        Profile.TurnDailyBonusDay();
        refreshDailyButton();
        if (Profile.getIsClaimReward() == 0 && MayOfferDailyBonus()) DailyBonusController.createAndPopup(_gameController, "auto");
    }

    /// <summary>
    /// The day turns while the game runs, as it does between runs. The button says so at once; the popup offers itself on the
    /// next return home, rather than over whatever the player is doing at midnight.
    /// </summary>
    private void refreshDailyDay()
    {
        if (Profile.TurnDailyBonusDay()) refreshDailyButton();
    }

    private void refreshDailyButton()
    {
        var isClaimed = Profile.getIsClaimReward() == 1;
        dailyBonusLabel.Node.Active = dailyBonusBadge.Active = !isClaimed;
        dailyBonusTime.Node.Active = isClaimed;
        refreshDailyTime();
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
        // Until the next bonus, which comes with the next day number rather than at the player's own midnight.
        if (dailyBonusTime.Node.Active) dailyBonusTime.Text = TimeUtil.getLetterTime(TimeUtil.SecondsLeftOfDayNumber(), true);
    }

    [Handler] private void onClickDailyBouns() => DailyBonusController.createAndPopup(_gameController, "home");
}
