namespace TallyBloom.Flow.Rewards;

/// <summary>The reward grid that any screen can open.</summary>
public sealed class CommonRewardController : RewardPopupBase
{
    [Bind] private Node closeNode = null!;

    /// <param name="closeCallback">Runs when the popup is taken down. Energy is only shown here: the caller credits it.</param>
    public static void createAndPopup(Item[] items, Action? closeCallback, string reason, string param = "") =>
        UIManager.Instance.OpenPopup<CommonRewardController>(items, closeCallback, reason, param);

    public override void Open(object?[] args)
    {
        ShowCoins(false);
        base.Open(args);
        closeCallback = args.At<Action?>(1);
        Offer(args.At<Item[]>(0), args.At<string>(2), args.At<string>(3));
        refreshUI();
    }

    [Handler]
    private void onClickCollect()
    {
        if (AcceptCollect()) Util.closeAnim(closeNode, collectReward);
    }
}
