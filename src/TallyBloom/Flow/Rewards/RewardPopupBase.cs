namespace TallyBloom.Flow.Rewards;

/// <summary>
/// A popup that shows rewards and waits for a tap to credit them. They are the player's from the moment it opens: a quit
/// before the tap credits them too.
/// </summary>
public abstract class RewardPopupBase : CoinPopupBase
{
    private const float ArmSeconds = 0.5f;
    private const float CounterRollSeconds = 0.5f;
    private const float EnergyIconScale = 0.7f;

    [Bind] protected Node contentNode = null!;

    /// <summary>Where the rewards land; without one they go to the counter of the screen underneath.</summary>
    [Bind] private Node? coinNode = null;

    protected readonly List<RewardItemController> rewardItemList = [];
    protected Item[] storeItems = [];

    /// <summary>Runs when the popup is taken down.</summary>
    protected Action? closeCallback;

    /// <summary>The collect tap is accepted.</summary>
    protected bool clickFlag;

    /// <summary>The collect tap has been made.</summary>
    protected bool onceFlag;

    private string _reason = "";
    private string _param = "";
    private OwedReward? _owed;

    public override void ShowOver()
    {
        base.ShowOver();
        ShowCoins(true);
    }

    public override void DestroySelf()
    {
        base.DestroySelf();
        var callback = closeCallback;
        closeCallback = null;
        callback?.Invoke();
    }

    /// <summary>Takes the rewards, with the reason and parameter that analytics will hear. A later offer replaces it.</summary>
    protected void Offer(Item[] items, string reason, string param)
    {
        (storeItems, _reason, _param) = (items, reason, param);
        _owed?.HandOver();
        _owed = OwedReward.Of(items, reason, param);
    }

    /// <summary>Lays the rewards out in their grid, and accepts the collect tap a moment later.</summary>
    protected void refreshUI()
    {
        var grid = RewardGrid.For(storeItems.Length);
        foreach (var (index, item) in storeItems.Index())
        {
            var widget = RewardItemController.createRewardItem(contentNode, item);
            widget.Node.LocalPosition = grid.CellOf(index);
            rewardItemList.Add(widget);

            if (item.itemType != ItemType.Energy)
            {
                widget.Node.SetScale(grid.Scale);
                continue;
            }

            widget.rewardImage.SetNativeSize();
            widget.rewardImage.Node.SetScale(EnergyIconScale);
        }

        this.After(ArmSeconds, () => clickFlag = true);
    }

    /// <summary>True for the one tap that collects.</summary>
    protected bool AcceptCollect()
    {
        if (!clickFlag || onceFlag) return false;
        return onceFlag = true;
    }

    /// <summary>Flies the rewards to the counter; each is credited as it lands.</summary>
    protected void collectReward()
    {
        _owed?.HandOver();
        EffectManager.Instance.showRewardAnim(storeItems, onRewardAnimEnd, _reason, _param, coinNode);
    }

    protected virtual void onRewardAnimEnd()
    {
        if (storeItems.Any(item => item.itemType == ItemType.Coin)) this.After(CounterRollSeconds, Close);
        else Close();
    }
}
