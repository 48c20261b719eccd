/*
 * Fills an announcement popup for one event and hands the player on to that event's main screen.
 * createAndPopup sends the game and the event through EventScreens to Open, which keeps them for
 * the countdown and for onEnter.
 */
using TallyBloom.Flow.Root;
using TallyBloom.LiveOps.Events;

namespace TallyBloom.LiveOps.PostCard;

/// <summary>Announces an event that has just opened, and leads into it.</summary>
public sealed class PostCardStartController : UIPopupBase
{
    [Bind] private Label titleLabel = null!;
    [Bind] private Label timeLabel = null!;

    private GameController _controller = null!;
    private ActivityBase _activity = null!;

    public static PostCardStartController? createAndPopup(GameController controller, ActivityBase activity) =>
        EventScreens.Open<PostCardStartController>(activity.getStartPrefabPath(), controller, activity);

    public override void Open(object?[] args)
    {
        base.Open([]);
        (_controller, _activity) = args.Unpack<GameController, ActivityBase>();
        // Sets the time at once and then each second, so the fields must be unpacked before this
        // call.
        this.NowAndEverySecond(() => timeLabel.Text = _activity.getLeftTimeInStr());
        titleLabel.Text = _activity.getActivityShowName();
    }

    [Handler]
    private void onEnter()
    {
        _activity.openActivityMain(_controller);
        Close();
    }

    [Handler] private void onClose() => Close();
}
