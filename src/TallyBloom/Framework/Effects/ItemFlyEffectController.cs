/*
 * Shows one reward's icon in flight. createAndPopup passes its arguments to Open through
 * UIManager, Open starts the animation, and the last step, the inherited Land, runs the callback
 * with which EffectManager pays the reward.
 */
namespace TallyBloom.Framework.Effects;

/// <summary>One item's icon that flies to a counter.</summary>
public sealed class ItemFlyEffectController : FlyEffect
{
    private const float FlySeconds = 0.6f;
    private const float ShrinkSeconds = 0.3f;
    private const float LandedScale = 0.5f;

    [Bind] private Image itemImage = null!;

    private ItemType itemType;

    public static ItemFlyEffectController? createAndPopup(ItemType itemType, Vector2 targetPos, float delay, Action? callback) =>
        UIManager.Instance.OpenTips<ItemFlyEffectController>(itemType, targetPos, callback, delay);

    /// <summary>
    /// Unpacks the values in the order createAndPopup passes them, so the two must change together.
    /// </summary>
    public override void Open(object?[] args)
    {
        (itemType, targetPos, callback, mainDelay) = args.Unpack<ItemType, Vector2, Action?, float>();
        itemImage.Sprite = GameUtil.getItemSprite(itemType);
        // Hidden until its delay is over: the third reward of a batch waits 2 * 0.2 = 0.4 s.
        Node.Active = false;
        itemImage.Animate()
            .Wait(mainDelay).Then(() => Node.Active = true)
            .MoveToWorld(targetPos, FlySeconds).And.ScaleTo(LandedScale, ShrinkSeconds)
            .Then(Land);
    }
}
