/*
 * Starts the shared celebration, then reads the initial_items config and pops in a card for each
 * entry whose type has a label here. Nothing is granted: the config only supplies the counts to
 * display.
 */
namespace TallyBloom.Flow.Tutorial;

/// <summary>The end of a new player's first board. It shows the starting boosters, which the profile holds already.</summary>
public sealed class TutorialWinRewardController : TutorialWinBase
{
    private const float SwollenScale = 1.2f;
    private const float SwellSeconds = 0.25f;
    private const float SettleSeconds = 0.15f;

    [Bind] private Label hammerLabel = null!, undoLabel = null!, hintLabel = null!, bombLabel = null!;

    public static void createAndPopup(Action? callback) => UIManager.Instance.OpenPopup<TutorialWinRewardController>(callback);

    public override void Open(object?[] args)
    {
        base.Open(args);
        Celebrate(args.At<Action?>(0));
        // CardOf gives null for a type without a card, and such an entry is skipped.
        foreach (var item in ResManager.Instance.LoadJsonConfig("initial_items").Map(Item.FromJson))
            if (CardOf(item.itemType) is var (label, name)) PopIn(label, $"+{item.itemCount} {LocaleManager.L(name)}");
    }

    /// <summary>
    /// The card is the label's parent node. It is switched on at zero scale, so it grows from
    /// nothing to 1.2 and settles at 1.
    /// </summary>
    private static void PopIn(Label label, string text)
    {
        var card = label.Node.Parent!;
        (label.Text, card.Active, card.Scale) = (text, true, Vector2.Zero);
        card.Animate().ScaleTo(SwollenScale, SwellSeconds).ScaleTo(1, SettleSeconds);
    }

    private (Label Label, EnumTextKey Name)? CardOf(ItemType type) => type switch
    {
        ItemType.Hammer => (hammerLabel, EnumTextKey.item_hammer),
        ItemType.Undo => (undoLabel, EnumTextKey.item_undo),
        ItemType.Hint => (hintLabel, EnumTextKey.item_hint),
        ItemType.Bomb => (bombLabel, EnumTextKey.item_bomb),
        _ => null,
    };
}
