using TallyBloom.LiveOps.Events;

namespace TallyBloom.Flow.Home;

// The entry icons of live events, and the quiet moments in which an event may announce itself.
public sealed partial class HomeController
{
    private const float IdleSeconds = 0.5f;

    [Bind] public Node activityNode { get; private set; } = null!;

    private void refreshActivity() => onCreateNewActivity();

    private void onLevelChanged()
    {
        if (Profile.getCurLevel() >= ActivityManager.Instance.unlockLevel) onCreateNewActivity();
    }

    private void onCreateNewActivity() => checkOnMainPageIdle();

    private void checkOnMainPageIdle() => this.After(IdleSeconds, () =>
    {
        var events = ActivityManager.Instance;
        if (inTheHomePage() && !events.checkActivityPopStart(_gameController)) events.checkActivityPopEnd();
    });
}
