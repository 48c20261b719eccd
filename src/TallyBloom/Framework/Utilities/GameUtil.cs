using System.Globalization;

namespace TallyBloom.Framework.Utilities;

/// <summary>How items and targets are shown, wherever they appear.</summary>
public static class GameUtil
{
    private const float BreathLow = 0.4f;
    private const float BreathSeconds = 1;

    /// <summary>Null for a type that has no icon.</summary>
    public static Sprite? getItemSprite(ItemType itemType) =>
        AtlasLoader.Instance.GetAtlas(AtlasLoader.AtlasName.Common)?.GetSprite(itemType switch
        {
            ItemType.Coin => "reward_icon_coin",
            ItemType.Hammer => "reward_icon_hammer",
            ItemType.Swap => "reward_icon_swap",
            ItemType.Undo => "reward_icon_undo",
            ItemType.Hint => "reward_icon_hint",
            ItemType.Bomb => "reward_icon_bomb",
            ItemType.Energy => "reward_icon_energy",
            _ => "",
        });

    public static string getItemCountValue(ItemType itemType, int count) =>
        itemType == ItemType.Coin ? "+" + Util.toThreeParts(count) : string.Format(CultureInfo.InvariantCulture, "x{0}", count);

    /// <summary>Copies that can be doubled without changing the table they came from.</summary>
    public static Item[] copyItems(IEnumerable<Item> items) => [.. items.Select(item => new Item(item.itemType, item.itemCount))];

    /// <summary>Such as "3/5", for the label of a progress bar.</summary>
    public static string CountText(int done, int total) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", done, total);

    /// <summary>A sprite of the common atlas. Null for a digit, which has several, and for an obstacle.</summary>
    public static string? TargetIconName(TargetType goal) => goal switch
    {
        TargetType.Grass => "number_grass",
        TargetType.Flower => "number_flower_2",
        TargetType.Bubble => "number_bubble",
        TargetType.Worm => "number_worm",
        TargetType.IceWorm => "number_ice_worm",
        TargetType.GoldJar => "number_gold_jar",
        TargetType.GreenJar => "number_green_jar",
        TargetType.BlurJar => "number_blue_jar",
        _ => null,
    };

    /// <summary>The scale at which a collected target starts its flight.</summary>
    public static float getTargetSacale(TargetType targetType) => targetType switch
    {
        TargetType.Number or TargetType.BlurJar => 1,
        TargetType.Grass or TargetType.Flower => 1.5f,
        _ => 1.4f,
    };

    /// <summary>Three bounces, each lower than the last, played twice.</summary>
    public static void jumpAnim(Node node)
    {
        node.StopTweens();
        node.Animate()
            .MoveBy(Up(90), 0.3f).And.ScaleTo(1.1f, 0.15f).MoveBy(Up(-90), 0.16f).And.ScaleTo(1, 0.08f)
            .MoveBy(Up(35), 0.06f).And.ScaleTo(1.05f, 0.06f).MoveBy(Up(-35), 0.1f).And.ScaleTo(1, 0.1f)
            .MoveBy(Up(15), 0.03f).MoveBy(Up(-15), 0.1f)
            .Wait(0.2f)
            .Loop(2);

        static Vector2 Up(float distance) => new(0, distance);
    }

    /// <summary>Fades in and half out, for ever.</summary>
    public static void breathAnim(Graphic label)
    {
        label.Node.StopTweens();
        label.Opacity = BreathLow;
        label.Animate().FadeTo(label, 1, BreathSeconds).FadeTo(label, BreathLow, BreathSeconds).Loop();
    }
}
