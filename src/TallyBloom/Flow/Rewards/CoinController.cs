namespace TallyBloom.Flow.Rewards;

/// <summary>Every screen's coin counter: it follows the player's coins by itself, rolling to each new amount.</summary>
public sealed class CoinController : Component
{
    private const float BumpScale = 1.25f;
    private const float BumpSeconds = 0.12f;

    [Bind] private Label moneyLabel = null!;

    /// <summary>Rewards fly to this counter from when it is first shown until it is destroyed.</summary>
    [Bind] private bool takesFlights = false;

    private int originMoney;
    private Tween? _roll;

    /// <summary>The coin that rewards land on.</summary>
    [Bind] public Node CoinIcon { get; private set; } = null!;

    /// <summary>Shows the player's coins now, either rolling to them or at once.</summary>
    public void refreshMoney(bool anim)
    {
        var money = ProfileManager.Instance.getMoney();
        if (anim && money == originMoney) return;

        _roll?.Stop();
        if (anim) _roll = EffectManager.Instance.showNumChangeAnim(moneyLabel, originMoney, money);
        else moneyLabel.Text = Util.toThreeParts(money);

        if (anim && money > originMoney) CoinIcon.Animate().ScaleTo(BumpScale, BumpSeconds).ScaleTo(1, 2 * BumpSeconds);
        originMoney = money;
    }

    protected override void OnCreate()
    {
        if (takesFlights) EffectManager.Instance.BorrowCoinNode(this, CoinIcon);
    }

    protected override void OnStart()
    {
        this.Listen(EventManager.Keys.MoneyChanged, onMoneyChanged);
        refreshMoney(anim: false);
    }

    private void onMoneyChanged() => refreshMoney(anim: true);
}
