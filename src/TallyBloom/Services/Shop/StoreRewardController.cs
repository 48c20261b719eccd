/*
 * Presents a purchase that StoreController has already charged for. Open hands the items to the
 * base class, and a press on collect starts the crediting there.
 */
namespace TallyBloom.Services.Shop;

/// <summary>Shows what the player has just bought, and credits it when collected.</summary>
public sealed class StoreRewardController : RewardPopupBase
{
    private static readonly Vector2 TwoRowSize = new(820, 880);

    [Bind] private Node rootNode = null!;

    public static void createAndPopup(Item[] items, string productId, Action? closeCallback) =>
        UIManager.Instance.OpenPopup<StoreRewardController>(items, productId, closeCallback);

    public override void Open(object?[] args)
    {
        base.Open(args);
        // The positions follow the order in createAndPopup: items, product id, callback.
        closeCallback = args.At<Action?>(2);
        Offer(args.At<Item[]>(0), "purchase", args.At<string>(1));
        // With a single row, the root keeps the size it already has.
        if (RewardGrid.For(storeItems.Length).row > 1) rootNode.Size = TwoRowSize;
        refreshUI();
    }

    protected override void onRewardAnimEnd() => Close();

    [Handler]
    private void onClickCollect()
    {
        // A refused press ends here, before collectReward can run.
        if (!AcceptCollect()) return;
        FakeHide(false);
        collectReward();
    }
}
