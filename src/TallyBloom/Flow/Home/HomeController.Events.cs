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

    private void onCreateNewActivity()
    {
        if (ActivityManager.Instance.getOpenActivity() is not { } activity) return;
        if (_homeItems.ContainsKey(activity.getActivityId())) return;
        if (ActivityHomeItem.createHomeItem(activity, activityNode) is not { } icon) return;

        icon.init(_gameController, activity);
        _homeItems[activity.getActivityId()] = icon;
        checkOnMainPageIdle();
    }

    private void checkOnMainPageIdle() => this.After(IdleSeconds, () =>
    {
        var events = ActivityManager.Instance;
        if (inTheHomePage() && !events.checkActivityPopStart(_gameController)) events.checkActivityPopEnd();
    });
}
