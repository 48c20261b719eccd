/*
 * Draws one day, its rewards and its state from what DailyBonusController passes to setData. The
 * popup calls that again whenever it redraws, so each call sets every part afresh and keeps
 * nothing from the last.
 */
namespace TallyBloom.LiveOps.Bonus;

/// <summary>One day's card in the login bonus.</summary>
public sealed class DailyBonusItemController : Component
{
    private const float RewardScale = 0.85f;
    private const float CrowdedScale = 0.8f;

    private static readonly Color TodayOutline = Color.FromBytes(39, 177, 0);
    private static readonly Color OtherDayOutline = Color.FromBytes(104, 18, 169);
    private static readonly Vector2 CountPosition = new(60, -55);
    private static readonly Vector2 CountSize = new(150, 65);

    [Bind] private Image otherDay = null!;
    [Bind] private Image today = null!;
    [Bind] private Label dayLabel = null!;

    /// <summary>The look of a claimed day.</summary>
    [Bind] private Image shadowSprite = null!;
    [Bind] private Node rewardLayer = null!;

    /// <param name="index">This card's day, from 1.</param>
    /// <param name="day">The day that the streak has reached.</param>
    public void setData(Item[] items, int index, int day, int todayClaimed)
    {
        var isToday = index == day;
        dayLabel.Text = LocaleManager.LFormat(EnumTextKey.dailybonus_day, index);
        dayLabel.OutlineColor = dayLabel.ShadowColor = isToday ? TodayOutline : OtherDayOutline;
        (today.Node.Active, otherDay.Node.Active) = (isToday, !isToday);
        // With day 3 reached, cards 1 and 2 are shaded, and card 3 joins them once todayClaimed is
        // 1.
        shadowSprite.Node.Active = index < day || (isToday && todayClaimed == 1);

        // Widgets of an earlier call would otherwise stay under the new ones.
        rewardLayer.removeAllChildren();
        // The last day keeps full scale however many rewards it holds.
        rewardLayer.SetScale(index != DailyBonusController.LastDay && items.Length > 1 ? CrowdedScale : 1);
        foreach (var (place, item) in items.Index())
        {
            var widget = RewardItemController.createRewardItem(rewardLayer, item);
            // Centres each widget in an equal share of the layer's width: two items in a layer
            // from -100 to 100 land at -50 and 50. With no items the loop never divides.
            widget.Node.LocalX = rewardLayer.Rect.Min.X + (place + 0.5f) * rewardLayer.Size.X / items.Length;
            widget.Node.SetScale(RewardScale);
            (widget.rewardLabel.Node.LocalPosition, widget.rewardLabel.Node.Size) = (CountPosition, CountSize);
        }
    }
}
