using TallyBloom.Flow.Root;

namespace TallyBloom.LiveOps.Bonus;

/// <summary>The seven days of the login bonus. A tap anywhere claims today's, or closes the popup once that is done.</summary>
public sealed class DailyBonusController : UIPopupBase
{
    public const int LastDay = 7;
    private const float LastDayLightScale = 1.2f;

    [Bind] private Image lightImage = null!;
    [Bind] private DailyBonusItemController[] dailyBonusItemControllers = [];
    [Bind] private Label tipLabel = null!;

    private GameController _gameController = null!;
    private string _position = "";
    private TableDailyBonusItem? _curTableDailyBonusItem;
    private int _dayCount;
    private int _todayClaimed;
    private bool onceFlag;

    /// <summary>The day whose bonus the popup shows.</summary>
    private int _shownDay;

    private static ProfileManager Profile => ProfileManager.Instance;

    /// <param name="position">For analytics: "auto" or "home".</param>
    public static void createAndPopup(GameController gameController, string position) =>
        UIManager.Instance.OpenPopup<DailyBonusController>(gameController, position);

    public override void Open(object?[] args)
    {
        base.Open([]);
        (_gameController, _position) = args.Unpack<GameController, string>();
        refresUI();
        this.Every(1, refreshDay);
        LogManager.Instance.logDailyBonusShow(_dayCount, _position);
    }

    public string getPosition() => _position;

    /// <summary>Records today's claim, unless it is recorded already. A claim made after midnight is the new day's.</summary>
    public void collectDailyBonus()
    {
        Profile.TurnDailyBonusDay();
        if (Profile.getIsClaimReward() == 1) return;
        Profile.setContinuedLoginDay(Profile.getContinuedLoginDay() + 1);
        Profile.setIsClaimReward(1);
    }

    /// <summary>A popup left open over midnight shows the new day, unless its day's bonus is already being collected.</summary>
    private void refreshDay()
    {
        Profile.TurnDailyBonusDay();
        if (!onceFlag && _shownDay != Profile.getlastLoginDay()) refresUI();
    }

    private void refresUI()
    {
        _shownDay = Profile.getlastLoginDay();
        _todayClaimed = Profile.getIsClaimReward();
        var isClaimed = _todayClaimed == 1;
        var streak = Profile.getContinuedLoginDay() + (isClaimed ? 0 : 1);
        _dayCount = streak % LastDay is > 0 and var day ? day : LastDay;
        _curTableDailyBonusItem = TableManager.getTableDailyBonusItem(_dayCount);
        foreach (var (index, cell) in dailyBonusItemControllers.Index())
            cell.setData(TableManager.getTableDailyBonusItem(index + 1)?.rewards ?? [], index + 1, _dayCount, _todayClaimed);

        tipLabel.Text = LocaleManager.L(isClaimed ? EnumTextKey.tap_to_close : EnumTextKey.dailybonus_tap);
        lightImage.Node.Active = !isClaimed;
        lightImage.Node.SetScale(_dayCount == LastDay ? LastDayLightScale : 1);

        // The light lies over the other days and under today.
        var currentBonusItemController = dailyBonusItemControllers[_dayCount - 1];
        lightImage.Node.LocalPosition = currentBonusItemController.Node.LocalPosition;
        currentBonusItemController.Node.BringToFront();
    }

    [Handler]
    private void onClick()
    {
        if (onceFlag) return;
        onceFlag = true;
        if (_todayClaimed == 1 || _curTableDailyBonusItem is not { } row)
        {
            onClose();
            return;
        }

        FakeHide(hideMask: false);
        DailyBonusRewardController.createAndPopup(this, GameUtil.copyItems(row.rewards), onClose, _dayCount);
    }

    [Handler]
    private void onClose()
    {
        Close();
        _gameController.getHomeController().refreshDailyBonus();
    }
}
