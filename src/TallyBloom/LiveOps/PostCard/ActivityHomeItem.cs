/*
 * Counts an event down on the home screen until the icon goes. init stores its two collaborators
 * before it starts the refresh, because the first refresh runs at once and reads both. The icon
 * hides when its time is up, or earlier when PostCardLevelFinishAll is raised.
 */
using TallyBloom.Flow.Root;
using TallyBloom.LiveOps.Events;

namespace TallyBloom.LiveOps.PostCard;

/// <summary>An event's icon on the home screen, with the time it has left.</summary>
public sealed class ActivityHomeItem : Component
{
    [Bind] private Label timeLabel = null!;

    private GameController _gameController = null!;
    private ActivityBase _activity = null!;
    private bool onceFlag;

    [Bind] public Image background { get; private set; } = null!;

    [Bind] public Button playButton { get; private set; } = null!;

    /// <summary>Null when the event's bundle is missing or broken.</summary>
    public static ActivityHomeItem? createHomeItem(ActivityBase activity, Node parent) =>
        EventScreens.Create<ActivityHomeItem>(activity.LoadTemplate("ActivityHomeItem"), parent);

    public void init(GameController gameController, ActivityBase activity)
    {
        (_gameController, _activity) = (gameController, activity);
        this.Listen(EventManager.Keys.PostCardLevelFinishAll, () => Node.Active = false);
        this.NowAndEverySecond(refreshTime);
    }

    [Handler] private void onClick() => _activity.openActivityMain(_gameController);

    protected override void OnStart() => UIManager.AddButtonClickSound(Node);

    private void refreshTime()
    {
        timeLabel.Text = _activity.getLeftTimeInStr();
        // The refresh keeps coming each second after the end, so onceFlag lets the step below run
        // a single time. The flag is set whether or not the home page is showing.
        if (onceFlag || _activity.getLeftTime() > 0) return;

        (onceFlag, Node.Active) = (true, false);
        if (_gameController.getHomeController().inTheHomePage()) ActivityManager.Instance.checkActivityPopEnd();
    }
}
