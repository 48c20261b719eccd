/*
 * Builds a reward widget from the shared prefab under a given parent and fills in its sprite and
 * amount text through GameUtil. It sets no position or scale: RewardPopupBase places each widget
 * by its RewardGrid.
 */
namespace TallyBloom.Flow.Rewards;

/// <summary>One reward in a list: its icon and its amount.</summary>
public sealed class RewardItemController : Component
{
    private Item _item = new(ItemType.None);

    [Bind] public Image rewardImage { get; private set; } = null!;

    [Bind] public Label rewardLabel { get; private set; } = null!;

    /// <summary>
    /// Throws when the prefab is not there, since a reward popup cannot show its items without it.
    /// </summary>
    public static RewardItemController createRewardItem(Node parent, Item item)
    {
        var template = ResManager.Instance.RewardItemPrefab
                       ?? throw new InvalidOperationException("The reward item is missing from the common bundle.");
        var widget = template.Instantiate<RewardItemController>(parent);
        widget.setItem(item);
        return widget;
    }

    public void setItem(Item item)
    {
        _item = item;
        rewardImage.Sprite = GameUtil.getItemSprite(item.itemType);
        rewardLabel.Node.Active = true;
        rewardLabel.Text = GameUtil.getItemCountValue(item.itemType, item.itemCount);
    }

    public ItemType getItemType() => _item.itemType;
}
