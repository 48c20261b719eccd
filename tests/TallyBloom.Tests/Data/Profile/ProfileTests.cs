/*
 * Checks the player's stored profile: the first start, restarts, spending, energy recovery, the
 * login streak and damaged storage. The tests act through ProfileManager and run on the machine's
 * clock, which moves only when a test moves it. Start restarts the game, and the storage outlives
 * it; that is how a test sees what was really saved. Analytics and change events show what was
 * reported.
 */
using TallyBloom.Data.Economy;
using TallyBloom.Data.Profile;
using TallyBloom.Data.Tables;
using TallyBloom.Framework.Events;

namespace TallyBloom.Tests.Data.Profile;

public sealed class ProfileTests : IDisposable
{
    private readonly FixtureRun _run = new();

    /// <summary>
    /// Level 40 is the highest in this table, which is the limit that the damaged-values test
    /// relies on.
    /// </summary>
    public ProfileTests()
    {
        _run.Table("levels_test1", """[{"id": 1}, {"id": 40}]""");
        _run.Table("initial_items", """
            [{"itemType": 0, "itemCount": 300}, {"itemType": 2, "itemCount": 2}, {"itemType": 300, "itemCount": 9}]
            """);
    }

    /// <summary>
    /// Looked up at each use, since a restart may put another instance in place.
    /// </summary>
    private static ProfileManager Profile => ProfileManager.Instance;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AFirstStartCreatesAGuestWithTheStartingItems()
    {
        Start();

        Assert.Equal((0, 5), (Profile.getCurLevel(), Profile.getEnergy()));
        Assert.Equal((300, 2), (Profile.getMoney(), Profile.getExchangeCount()));
        Assert.Matches(@"^Guest_\d{5}$", Profile.getNickName());
        Assert.False(Profile.isNameInit());
        // The clock stands still during the start, so the creation time can be compared to the
        // millisecond.
        Assert.Equal($"{_run.Machine.Clock.GetUtcNow().ToUnixTimeMilliseconds()}", Profile.getCreateTime());
        Assert.Equal(["Coin init 300 300", "Swap init 2 2", "Energy init 9 9"], ItemChanges());
    }

    [Fact]
    public void TheProfileSurvivesARestartAndTheStartingItemsAreNotGrantedAgain()
    {
        Start();
        Profile.costMoney(120, "buy_item");
        Profile.addItem(ItemType.Hint, 4, "level_chest");
        Profile.costEnergy(2, "level");
        Profile.updateCurLevel(7);
        Profile.setNickName("Poppy");
        Profile.setHeadIcon(3);
        var before = Snapshot();

        // The minute tells a stored due time from a remaining time: the due time stays equal,
        // while a remaining time would have shrunk by 60 seconds.
        Start(after: TimeSpan.FromMinutes(1));

        Assert.Equal(before, Snapshot());
        // Only reports since the last restart are seen here, so an empty list means that nothing
        // was granted again.
        Assert.Empty(ItemChanges());

        static object Snapshot() => (
            Profile.getMoney(), Profile.getTipsCount(), Profile.getEnergy(), Profile.getNextEnergyTime(), Profile.getCurLevel(),
            Profile.getMaxLevel(), Profile.getNickName(), Profile.isNameInit(), Profile.getHeadIcon(), Profile.getCreateTime());
    }

    /// <summary>
    /// The top-up raises the count to 5 and leaves 12 alone. It belongs to the second start only:
    /// on the third, a count of 0 stays 0.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(12, 12)]
    public void TheSecondStartTopsUpBombsOnceAndNeverTakesAnyAway(int held, int expected)
    {
        Start();
        Profile.setBombCount(held);
        Start();
        Assert.Equal(expected, Profile.getBombCount());

        Profile.setBombCount(0);
        Start();
        Assert.Equal(0, Profile.getBombCount());
    }

    /// <summary>
    /// The storage keys do not follow the item types: Swap is kept under Exchange and Hint under
    /// Tip.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Hammer, "Hammer", "HammerChanged")]
    [InlineData(ItemType.Swap, "Exchange", "ExchangeChanged")]
    [InlineData(ItemType.Undo, "Undo", "UndoChanged")]
    [InlineData(ItemType.Hint, "Tip", "TipChanged")]
    [InlineData(ItemType.Bomb, "Bomb", "BombChanged")]
    public void ABoosterIsStoredBeforeItsEventAndCannotBeOverspent(ItemType type, string key, string changed)
    {
        Start();
        Profile.SetBoosterCount(type, 0);
        var seen = new List<int>();
        // Reads the storage, not the profile, so an event raised before the write would show the
        // old count.
        EventManager.Instance.AddListener(changed, () => seen.Add(LocalStorage.GetInt(key)));

        Profile.addItem(type, 3, "gift");
        Profile.SpendBooster(type, 4, "use_prop");
        Profile.SpendBooster(type, 1, "use_prop");

        Assert.Equal([3, 2], seen);
        // Spending 4 of 3 is refused without event or report, so the counts seen are 3 and then 2.
        // Only the last two reports are compared, as the start sent its own.
        Assert.Equal([$"{type} gift 3 3", $"{type} use_prop 2 -1"], ItemChanges()[^2..]);
    }

    [Fact]
    public void SpendingMoreCoinsOrEnergyThanIsHeldChangesNothing()
    {
        Start();
        var raised = false;
        EventManager.Instance.AddListener(EventManager.Keys.MoneyChanged, () => raised = true);

        Profile.costMoney(301, "buy_item");
        Profile.costEnergy(6, "level");

        Assert.False(raised);
        // A due time of 0 means that no recovery is running, so the refused spending did not start
        // one.
        Assert.Equal((300, 5, 0), (Profile.getMoney(), Profile.getEnergy(), Profile.getNextEnergyTime()));
    }

    [Fact]
    public void EnergyKeepsItsFirstDueTimeAndRecoversUpToTheCap()
    {
        Start();
        Profile.costEnergy(1, "level");
        _run.Machine.Clock.Advance(TimeSpan.FromMinutes(10));
        Profile.costEnergy(2, "level");
        // The first point is due 30 minutes after the first spending. Ten of them have passed, so
        // 1200 seconds remain, and spending 2 more does not restart the wait. RecoverEnergy stands
        // first in the tuple because it updates the energy read next.
        Assert.Equal((1200, 2), (Profile.RecoverEnergy(), Profile.getEnergy()));

        _run.Machine.Clock.Advance(TimeSpan.FromMinutes(25));
        // At 35 minutes the point due at 30 is granted, and the next wait is a full 1800 seconds
        // from now, not 1500.
        Assert.Equal((1800, 3), (Profile.RecoverEnergy(), Profile.getEnergy()));

        Start(after: TimeSpan.FromDays(2));
        Assert.Equal((0, 5), (Profile.RecoverEnergy(), Profile.getEnergy()));
        Assert.Equal("0", LocalStorage.GetString("nextEnergyTime"));
    }

    [Fact]
    public void SettingTheClockBackDoesNotPutTheNextPointOff()
    {
        Start();
        Profile.costEnergy(1, "level");

        _run.Machine.Clock.AdjustTime(_run.Machine.Clock.GetUtcNow().AddDays(-30));

        // Thirty days back, the stored due time lies a month ahead; the wait is cut to one full
        // period of 1800 seconds.
        Assert.Equal((1800, 4), (Profile.RecoverEnergy(), Profile.getEnergy()));
    }

    /// <summary>
    /// On the same day streak and claim both stay. On the next day the streak stays and the claim
    /// is cleared. A longer gap, or a last login that lies in the future (-1), clears both.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1)]
    [InlineData(1, 3, 0)]
    [InlineData(2, 0, 0)]
    [InlineData(-1, 0, 0)]
    public void TheStreakLastsOnlyFromOneDayToTheNext(int daysSinceLastStart, int streak, int claimed)
    {
        Start();
        Profile.setContinuedLoginDay(3);
        Profile.setIsClaimReward(1);
        Profile.setLastLoginDay(Profile.getlastLoginDay() - daysSinceLastStart);

        Start();

        Assert.Equal((streak, claimed), (Profile.getContinuedLoginDay(), Profile.getIsClaimReward()));
        Assert.Equal(streak, LocalStorage.GetInt("continuedLoginDay"));
    }

    [Fact]
    public void DamagedValuesReadAsDefaultsAndTheLevelStaysWithinTheTableOfStartUp()
    {
        // This table reaches level 900 but is not the one in use at start-up, which is
        // levels_test1.
        _run.Table("levels", """[{"id": 900}]""");
        Start();
        LocalStorage.SetString("money", "plenty");
        // Energy written as a float does not count as a stored number, so it reads as 5 and not as
        // 2.
        LocalStorage.SetFloat("energy", 2);
        LocalStorage.SetString("nextEnergyTime", "soon");
        LocalStorage.SetString("createTime", "long ago");
        LocalStorage.SetInt("level", 500);

        Start();
        // Switching to the table that reaches 900 must not lift the limit: the stored 500 still
        // reads as 40.
        TableManager.reloadTableLevel(0);

        Assert.Equal((0, 5, 0), (Profile.getMoney(), Profile.getEnergy(), Profile.getNextEnergyTime()));
        Assert.Equal(("", 40), (Profile.getCreateTime(), Profile.getCurLevel()));
    }

    /// <summary>
    /// The clock moves before the restart, so the game wakes up at the later time. Without an
    /// argument no time passes.
    /// </summary>
    private void Start(TimeSpan after = default)
    {
        _run.Machine.Clock.Advance(after);
        _run.Restart();
        Profile.initLevelMap();
    }

    /// <summary>
    /// One line for each report: type, reason, count left and change, as in "Hint gift 3 3".
    /// </summary>
    private string[] ItemChanges() => _run.Sent("item_change", "item_type", "reason", "left_num", "change_num");
}
