/*
 * Backs the buttons that change money, boosters, energy, ads, activities, test groups and remote
 * values. Most handlers read a text box through With or WithPair, which drop input that does not
 * parse, and then call a manager singleton. State lives in those managers, in LocalStorage and in
 * App.Current, not in the panel. OnCreate hooks ShowState to the buttons, so the state label is
 * rebuilt from the managers after a click without each handler asking for it.
 */
using TallyBloom.LiveOps.Events;

namespace TallyBloom.Services.Developer;

/// <summary>The developer panel. It changes the player's state directly, and no flow of the game depends on it.</summary>
public sealed partial class GMPanel : DeveloperPanel
{
    private const string Reason = "debug";
    private const int TestReminders = 5;
    private const int TestReminderSeconds = 10;

    private static readonly EnumTextKey[] ReminderTexts =
        [EnumTextKey.notification_1, EnumTextKey.notification_2, EnumTextKey.notification_3, EnumTextKey.notification_4];

    private static readonly string[] SamplePostCards =
        ["summer_beach_1", "summer_beach_2", "summer_beach_3", "oktoberfest_1", "oktoberfest_2", "oktoberfest_3"];

    [Bind] private InputField MoneyInputField = null!;
    [Bind] private InputField toolsInputField = null!;
    [Bind] private InputField dailyBonusField = null!;
    [Bind] private InputField groupFiled = null!;
    [Bind] private InputField remoteField = null!;
    [Bind] private Label stateLabel = null!;

    private static ProfileManager Profile => ProfileManager.Instance;

    protected override void OnCreate()
    {
        // Only buttons that exist under the node at this moment are hooked; one added later would
        // not refresh the label.
        foreach (var button in Node.GetAllInChildren<Button>()) button.Click += ShowState;
        ShowState();
    }

    /// <summary>
    /// Both ad flags turn something off when true, which is why true reads as "off" in the text.
    /// </summary>
    private void ShowState()
    {
        var ads = AdManager.Instance;
        stateLabel.Text = $"Level {Profile.getCurLevel()} of {Profile.getConfigMaxLevel()}, {Profile.getMoney()} coins, "
                          + $"{Profile.getEnergy()} energy, speed x{App.Current.TimeScale}\n"
                          + $"{BoardMode}, rewarded ads {(ads.adDebug ? "off" : "on")}, "
                          + $"ad interval {(ads.debugInterstitial ? "off" : "on")}";
    }

    [Handler] private void on1Speed() => App.Current.TimeScale = 1;
    [Handler] private void on5Speed() => App.Current.TimeScale = 5;

    /// <summary>
    /// An empty box, "12.5" or a number too large for an int fails to parse and leaves the money
    /// alone. A leading minus does parse, so "-5" is passed on.
    /// </summary>
    [Handler] private void onSetMoney() => With<int>(MoneyInputField.Text, Profile.setMoney);
    [Handler] private void onReduceMoney() => With<int>(MoneyInputField.Text, coins => Profile.costMoney(coins, Reason));
    [Handler] private void costEnergy() => Profile.costEnergy(1, Reason);

    /// <summary>
    /// The five booster setters and onDecryptInfo read the same box, so its number means a count or
    /// a cell code depending on the button pressed.
    /// </summary>
    [Handler] private void onSetHammer() => With<int>(toolsInputField.Text, Profile.setHammerCount);
    [Handler] private void onSetBomb() => With<int>(toolsInputField.Text, Profile.setBombCount);
    [Handler] private void onSetExchange() => With<int>(toolsInputField.Text, Profile.setExchangeCount);
    [Handler] private void onSetUndo() => With<int>(toolsInputField.Text, Profile.setUndoCount);
    [Handler] private void onSetTip() => With<int>(toolsInputField.Text, Profile.setTipsCount);

    [Handler] private void onADDebug() => AdManager.Instance.showAdDebugView();
    [Handler] private void noAD() => AdManager.Instance.adDebug ^= true;
    [Handler] private void debugInterval() => AdManager.Instance.debugInterstitial ^= true;
    [Handler] private void onSetPopTimes() => Profile.setAdsPopTimes(0);
    [Handler] private void OnResetConsent() => Game.Services.Consent.Reset();

    [Handler] private void onDailyBounds() => With<int>(dailyBonusField.Text, Profile.debugDailyBonus);
    /// <summary>
    /// Does nothing when getOpenActivity returns null.
    /// </summary>
    [Handler] private void onSetPostCardComplete() => ActivityManager.Instance.getOpenActivity()?.debugFinishLevel();

    [Handler]
    private void onAddPostCardAchievement() => Array.ForEach(SamplePostCards, ActivityManager.Instance.saveFinishPostCard);

    // Spare handlers, for whatever is being tried out.
    [Handler] private void onTest() { }
    [Handler] private void onChangeTheme() { }

    /// <summary>
    /// Count runs from 1 to 5, giving delays of 10, 20, 30, 40 and 50 seconds. The sequence is
    /// lazy: a text is drawn for each reminder only as the sequence is walked, and the same text
    /// may come up twice.
    /// </summary>
    [Handler]
    private void onDailyNotice() => Util.startNotification(Enumerable.Range(1, TestReminders).Select(count =>
    {
        var text = LocaleManager.L(ReminderTexts[Util.getRandomNum(0, ReminderTexts.Length)]);
        return new LocalNotification("dailypush", count * TestReminderSeconds, Config.displayName, text);
    }));

    [Handler]
    private void clearActivityData()
    {
        // RecordKey needs both the name and the id, hence the walk over the map. Only stored
        // records are deleted here; the activity objects in the map are left as they are.
        foreach (var (id, activity) in ActivityManager.Instance.getActivityMap())
            LocalStorage.DeleteKey(ActivityBase.RecordKey(activity.getActivityName(), id));
    }

    /// <summary>
    /// Takes the group's number first and the version second: "3, 2" puts group 3 on version 2.
    /// WithPair parses only the version, so the inner With parses the group, and text such as "abc,
    /// 2" changes nothing.
    /// </summary>
    [Handler]
    private void onSetABTestGroup() => WithPair(groupFiled.Text, (number, version) => With<int>(number, group =>
    {
        ABTestManager.Instance.setABGroup((ABTestGroup)group, version);
        // The key is the enum member's name, or the bare number when no member has that value, so
        // renaming a member changes where its version is stored.
        LocalStorage.SetInt($"{(ABTestGroup)group}", version);
    }));

    [Handler]
    private void onSetRemoteValue() => WithPair(remoteField.Text, (key, value) =>
    {
        // The value must be set before the save, which takes no arguments and so can only write
        // what the manager already holds. WithPair admits whole numbers only, so "key, 1.5" is
        // ignored.
        AnalyticsManager.Instance.setRemoteConfigValue(key, value, fromServer: true);
        AnalyticsManager.Instance.saveRemoteConfigToLocal();
    });

    [Handler]
    private void onSetHSV()
    {
        UIManager.Instance.showHSVPanel();
        OnClose();
    }

    [Handler]
    private void OnCurves()
    {
        UIManager.Instance.showBezierCurvePanel();
        OnClose();
    }
}
