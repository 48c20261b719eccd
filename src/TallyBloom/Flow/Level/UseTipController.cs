using TallyBloom.Board;

namespace TallyBloom.Flow.Level;

/// <summary>Dims everything but the board while a booster waits for its target, and asks to confirm it.</summary>
public sealed class UseTipController : UITipsBase
{
    private const int DimAlpha = 145;

    // The dark shades of the green and the grey button, for the caption's edge.
    private static readonly Color UseOutline = Color.FromBytes(35, 122, 42);
    private static readonly Color WaitOutline = Color.FromBytes(94, 90, 112);

    [Bind] private Image maskImage = null!;
    [Bind] private Label tipLabel = null!;
    [Bind] private Label itemLabel = null!;
    [Bind] private Image itemImage = null!;
    [Bind] private Node toolNode = null!;
    [Bind] private Button useButton = null!;
    [Bind] private Label useLabel = null!;

    private Node target = null!;
    private MergeController _controller = null!;

    /// <param name="target">The board's area, which stays lit.</param>
    /// <param name="toolPos">Where the booster bar stood, in world units.</param>
    public static UseTipController? createAndPopup(
        Node target, ItemType itemType, Vector2 toolPos, MergeController controller, Vector2 topMaskPos, float hue) =>
        UIManager.Instance.OpenTips<UseTipController>(target, itemType, toolPos, controller, topMaskPos, hue);

    public override void Open(object?[] args)
    {
        base.Open(args);
        (target, var itemType, toolNode.WorldPosition, _controller) = args.Unpack<Node, ItemType, Vector2, MergeController>();
        Describe(itemType);
        RefreshMask(transparent: false);
        AllowUse(false);
        this.Listen(EventManager.Keys.OnSetToolItem, () => AllowUse(true));
    }

    public void RefreshMask(bool transparent)
    {
        maskImage.Color = Color.FromBytes(0, 0, 0, transparent ? 0 : DimAlpha);
        var (screen, hole, material) = (App.Current.Screen, target.WorldRect, maskImage.Material!);
        var halfSize = screen.WorldToCanvas(hole.Size) / 2;
        material.SetVector("_Center", screen.WorldToCanvas(hole.Center));
        material.SetFloat("_SliderX", halfSize.X);
        material.SetFloat("_SliderY", halfSize.Y);
    }

    private void Describe(ItemType itemType)
    {
        itemImage.Sprite = GameUtil.getItemSprite(itemType);
        (EnumTextKey Tip, EnumTextKey Name)? texts = itemType switch
        {
            ItemType.Hammer => (EnumTextKey.hammer_desc, EnumTextKey.item_hammer),
            ItemType.Swap => (EnumTextKey.swap_desc, EnumTextKey.item_swap),
            ItemType.Bomb => (EnumTextKey.bomb_guide1, EnumTextKey.item_bomb),
            _ => null,
        };
        if (texts is var (tip, name)) (tipLabel.Text, itemLabel.Text) = (LocaleManager.L(tip), LocaleManager.L(name));
    }

    private void AllowUse(bool allowed)
    {
        useButton.Interactable = allowed;
        // The one way on is the main action, so it is green once the booster has its target.
        useButton.ChangeButtonSprite(AtlasLoader.Instance.commonAtlas!, allowed ? "green_btn_upper" : "grey_btn_upper");
        useLabel.OutlineColor = useLabel.ShadowColor = allowed ? UseOutline : WaitOutline;
    }

    [Handler]
    private void onClickUse()
    {
        _controller.onClickUseItem();
        Close();
    }

    [Handler]
    private void onClose()
    {
        _controller.onClickCancel();
        Close();
    }
}
