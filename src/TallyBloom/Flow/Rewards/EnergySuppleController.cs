using TallyBloom.Flow.Root;
using TallyBloom.Services.Shop;

namespace TallyBloom.Flow.Rewards;

/// <summary>Counts down to the next energy point, and sells a full bar for coins or one point for an ad.</summary>
public sealed class EnergySuppleController : CoinPopupBase
{
    [Bind] private Label energyLabel = null!;
    [Bind] private Label energyTimeLabel = null!;
    [Bind] private Label costMoneyLabel = null!;
    [Bind] private Node adBtn = null!;

    private GameController _gameController = null!;
    private Action? _callback;
    private int _costMoney;

    private static ProfileManager Profile => ProfileManager.Instance;

    private static int MissingEnergy => Profile.energyMax - Profile.getEnergy();

    /// <param name="callback">Runs only when the player leaves without a refill.</param>
    public static void createAndPopup(GameController gameController, Action? callback) =>
        UIManager.Instance.OpenPopup<EnergySuppleController>(gameController, callback);

    /// <summary>True, with the popup opened, when there is no energy to start a level with.</summary>
    public static bool OfferIfEmpty(GameController gameController, Action? onDeclined = null)
    {
        if (Profile.getEnergy() > 0) return false;

        createAndPopup(gameController, onDeclined);
        return true;
    }

    public override void Open(object?[] args)
    {
        base.Open(args);
        (_gameController, _callback) = args.Unpack<GameController, Action?>();
        _costMoney = TableManager.getStoreItemById(StoreKeys.FullLives)?.price ?? 0;
        costMoneyLabel.Text = $"{_costMoney}";
        refreshUI();
        this.Listen(EventManager.Keys.EnergyChanged, refreshEnergy);
    }

    private void refreshUI() => this.NowAndEverySecond(refreshEnergy);

    private void refreshEnergy()
    {
        var secondsLeft = Profile.RecoverEnergy();
        energyLabel.Text = $"{Profile.getEnergy()}";
        energyTimeLabel.Text = MissingEnergy > 0 ? TimeUtil.getLetterTime(secondsLeft) : LocaleManager.L(EnumTextKey.energy_full);
    }

    [Handler]
    private void onClickMoney()
    {
        var missing = MissingEnergy;
        if (missing <= 0) return;
        if (Profile.getMoney() < _costMoney)
        {
            onClickAddMoney();
            return;
        }

        Refill(missing, "money", () =>
        {
            Profile.costMoney(_costMoney, "buy_energy");
            Profile.addEnergy(missing, "buy_energy");
        });
    }

    [Handler]
    private void onClickAD()
    {
        if (MissingEnergy <= 0) return;
        RewardedAd.Show(RewardAdType.Energy, adBtn.WorldPosition, () => Refill(1, "ad", () => Profile.addEnergy(1, "ad_energy")));
    }

    [Handler] private void onClickAddMoney() => StorePopupController.createAndPopup(_gameController, null);

    [Handler]
    private void onClose()
    {
        Close();
        _callback?.Invoke();
    }

    /// <summary>Shows the energy as a reward, and settles once that has been collected or the game quits.</summary>
    private void Refill(int energy, string reason, Action settle)
    {
        // The reward popup's mask goes before the popup does, and a tap in that gap would buy a second refill.
        Node.Interactable = false;
        var owed = OwedReward.Of(settle);
        CommonRewardController.createAndPopup([new Item(ItemType.Energy, energy)], () =>
        {
            owed.Pay();
            Close();
        }, reason);
    }
}
