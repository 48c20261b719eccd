using System.Globalization;

namespace TallyBloom.LiveOps.Bonus;

/// <summary>The day's login bonus, to be collected as it is or doubled by an ad first.</summary>
public sealed class DailyBonusRewardController : RewardPopupBase
{
    private const int MaskAlpha = 200;
    private const string Normal = "normal";
    private const string Doubled = "double";

    [Bind] private Node mainNode = null!;
    [Bind] private Node normalNode = null!;
    [Bind] private Node doubleNode = null!;
    [Bind] private Node adBtn = null!;

    private DailyBonusController _controller = null!;
    private int _day;
    private string _rewardType = Normal;
    private bool _isAdPlaying;

    /// <summary>False once the bonus has been doubled or collected.</summary>
    private bool MayDouble => _rewardType == Normal && !onceFlag;

    /// <param name="closeCallback">Runs when the popup is taken down.</param>
    public static void createAndPopup(DailyBonusController controller, Item[] items, Action? closeCallback, int day) =>
        UIManager.Instance.OpenPopup<DailyBonusRewardController>(controller, items, closeCallback, day);

    public override void Open(object?[] args)
    {
        backAlpha = MaskAlpha;
        ShowCoins(false);
        base.Open(args);
        (_controller, var items, closeCallback, _day) = args.Unpack<DailyBonusController, Item[], Action?, int>();

        // The claim and the debt are saved in one frame, so that no quit can leave one without the other.
        _controller.collectDailyBonus();
        OfferBonus(items);
        refreshUI();
    }

    private void OfferBonus(Item[] items) => Offer(items, "daily_bonus", _day.ToString(CultureInfo.InvariantCulture));

    [Handler]
    private void onClickCollect()
    {
        if (_isAdPlaying || !AcceptCollect()) return;
        Util.closeAnim(mainNode, collectReward);
        LogManager.Instance.logDailyBonusClaim(_day, _controller.getPosition(), _rewardType);
    }

    [Handler]
    private void onDoubleClick()
    {
        if (_isAdPlaying || !MayDouble) return;

        // Set first, because an ad that cannot be shown may say so at once.
        _isAdPlaying = true;
        if (!RewardedAd.TryShow(RewardAdType.DailyBonus, adBtn.WorldPosition, OnAdOver)) _isAdPlaying = false;
    }

    private void OnAdOver(int result)
    {
        _isAdPlaying = false;
        if (result > AdManager.Closed && MayDouble) DoubleBonus();
        else if (result < AdManager.Closed)
            TipsController.showBlackTips(LocaleManager.L(EnumTextKey.ad_not_available), adBtn.WorldPosition);
    }

    private void DoubleBonus()
    {
        _rewardType = Doubled;
        OfferBonus([.. storeItems.Select(item => new Item(item.itemType, 2 * item.itemCount))]);
        foreach (var (widget, item) in rewardItemList.Zip(storeItems)) widget.setItem(item);
        (normalNode.Active, doubleNode.Active) = (false, true);
    }
}
