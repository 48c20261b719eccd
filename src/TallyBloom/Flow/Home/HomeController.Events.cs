using TallyBloom.LiveOps.Events;
using TallyBloom.LiveOps.PostCard;

namespace TallyBloom.Flow.Home;

// The entry icons of live events, and the quiet moments in which an event may announce itself.
public sealed partial class HomeController
{
    private const float IdleSeconds = 0.5f;

    private readonly OrderedDictionary<int, ActivityHomeItem> _homeItems = [];

    [Bind] public Node activityNode { get; private set; } = null!;

    /// <summary>The ids of the events that have been given an icon.</summary>
    public int[] getShowActivity() => [.. _homeItems.Keys];

    private void refreshActivity() => onCreateNewActivity();

    private void onLevelChanged()
    {
        if (Profile.getCurLevel() >= ActivityManager.Instance.unlockLevel) onCreateNewActivity();
    }

    // An event that ended may have its say even when no event is open.
    private void onCreateNewActivity()
    {
        var activity = ActivityManager.Instance.getOpenActivity();
        if (activity is not null && !_homeItems.ContainsKey(activity.getActivityId())
            && ActivityHomeItem.createHomeItem(activity, activityNode) is { } icon)
        {
            icon.init(_gameController, activity);
            _homeItems[activity.getActivityId()] = icon;
        }

        checkOnMainPageIdle();
    }

    // What is over is said before what begins, so that a new event never takes the turn of an ended one.
    private void checkOnMainPageIdle() => this.After(IdleSeconds, () =>
    {
        var events = ActivityManager.Instance;
        if (inTheHomePage() && !events.checkActivityPopEnd()) events.checkActivityPopStart(_gameController);
    });
}
