/*
 * Shows the picture and coin count of one finished page and holds the reward callback until the
 * popup is destroyed. Open fills in the contents, records the trophy and hides both prizes;
 * ShowOver then animates them into place and, when that ends, sets the flag that lets onClose
 * work.
 */
using TallyBloom.LiveOps.Events;

namespace TallyBloom.LiveOps.PostCard;

/// <summary>Presents a finished page and its coins. It adds the page to the history; the coins are paid as it goes.</summary>
public sealed class PostCardUnlockController : UIPopupBase
{
    private const float RiseSeconds = 0.6f;
    private const float SettleSeconds = 0.15f;
    private const float HoldSeconds = 0.3f;
    private const float Overshoot = 1.1f;

    private static readonly Vector2 PicturePlace = new(-140, 300);
    private static readonly Vector2 CoinsPlace = new(140, 300);

    [Bind] private Label countLabel = null!;
    [Bind] private Image postCardImage = null!;
    [Bind] private Node tipImage = null!;

    private Action? _callback;
    private bool _clickFlag;

    public static PostCardUnlockController? createAndPopup(
        PostCardMainController main, ActivityBase activity, int page, Action reward) =>
        EventScreens.Open<PostCardUnlockController>(activity.getUnlockPrefabPath(), main, activity, page, reward);

    public override void Open(object?[] args)
    {
        base.Open([]);
        (_, var activity, var page, _callback) = args.Unpack<PostCardMainController, ActivityBase, int, Action?>();
        var coins = activity.getUnlockItemCount(page);
        postCardImage.Sprite = activity.getSpriteByName($"activity_card_unlock_{page}");
        countLabel.Text = string.Format(null, "+{0}", coins);
        // Recorded on opening, so the history entry does not wait for the animation or for the
        // player's tap.
        activity.Winnings.RecordTrophy(page);

        Conceal(postCardImage.Node);
        Conceal(tipImage);
        LogManager.Instance.logPostCardReward(activity.getActivityId(), page, coins);
    }

    public override void ShowOver()
    {
        base.ShowOver();
        Present(postCardImage.Node, PicturePlace);
        // Only this second tween unlocks closing: 0.6 s rise, 0.15 s settle and 0.3 s hold, so
        // taps are ignored for about 1.05 s.
        Present(tipImage, CoinsPlace).Wait(HoldSeconds).Then(() => _clickFlag = true);
    }

    public override void DestroySelf()
    {
        // The field is cleared before the call, so a repeated or re-entrant DestroySelf cannot pay
        // the reward twice.
        var reward = _callback;
        _callback = null;
        reward?.Invoke();
        base.DestroySelf();
    }

    [Handler]
    private void onClose()
    {
        if (_clickFlag) Close();
    }

    private static void Conceal(Node prize) => (prize.LocalPosition, prize.Scale, prize.Alpha) = (Vector2.Zero, Vector2.Zero, 0);

    /// <summary>
    /// Move, growth to 1.1 and fade run together; the last step then shrinks the prize back to 1.
    /// </summary>
    private static Tween Present(Node prize, Vector2 place) =>
        prize.Animate()
            .MoveTo(place, RiseSeconds).And.ScaleTo(Overshoot, RiseSeconds).And.FadeTo(1, RiseSeconds)
            .ScaleTo(1, SettleSeconds);
}
