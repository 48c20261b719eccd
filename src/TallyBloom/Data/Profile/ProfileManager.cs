using System.Globalization;

namespace TallyBloom.Data.Profile;

/// <summary>The player's progress and possessions. There is no save step: every setter writes its key at once.</summary>
public sealed partial class ProfileManager : Singleton<ProfileManager>
{
    private const int Never = -1;
    private const int BombsAboveSwaps = 3;

    private ProfileData _profileData = new();

    // The table of start-up: a later switch of test group does not move the level cap.
    private IReadOnlyDictionary<int, TableLevel>? _levelMap;
    private int _lastLevelId = 1;

    /// <summary>Loads the profile, creating it on a first start.</summary>
    public void initLevelMap()
    {
        _levelMap = TableManager.getTableLevels();

        // A table that did not load caps nothing, or the first win on a stand-in board would store level 2 over the player's.
        _lastLevelId = _levelMap.Count == 0 ? int.MaxValue : _levelMap.Keys.Max();
        initDataFromLocal();
        if (_profileData._curLevel == Never) _profileData._curLevel = getMaxLevel();
    }

    public int getCurLevel() => Math.Min(_profileData._curLevel, getConfigMaxLevel());

    public void updateCurLevel(int level)
    {
        _profileData._curLevel = Store(Keys.Level, level);
        if (getMaxLevel() < level) updateMaxLevel(level);
    }

    public int getMaxLevel() => Math.Min(LocalStorage.GetInt(Keys.MaxLevel), getConfigMaxLevel());

    public void updateMaxLevel(int level) => LocalStorage.SetInt(Keys.MaxLevel, level);

    public int getConfigMaxLevel() => _lastLevelId;

    /// <summary>Writes the cached values to the debug log.</summary>
    public void updateProfile() => Log.Info(_profileData.ToJson());

    private static int Store(string key, int value)
    {
        LocalStorage.SetInt(key, value);
        return value;
    }

    private static void LogChange(ItemType type, string reason, int held, int change, string? param) =>
        LogManager.Instance.logItemChange(type.ToString(), reason, held, change, param ?? "");

    private void initDataFromLocal()
    {
        _profileData = ProfileData.Load(energyMax);
        if (_profileData._nickName.IsNullOrEmpty()) NameAsGuest();
        if (_profileData._createDay == 0) RecordCreation();
        initDailyBouns(Never);

        if (IsUnset(Keys.ItemInit)) GrantStartingItems();
        else if (LocalStorage.GetInt(Keys.ItemInit) == 1 && IsUnset(Keys.BombCompatible)) TopUpBombs();

        // A damaged flag counts as set, or the starting items would replace all that the player owns.
        static bool IsUnset(string flag) => !LocalStorage.HasKey(flag) || LocalStorage.GetInt(flag, 1) == 0;
    }

    // A time that has outlived its day is kept.
    private void RecordCreation()
    {
        var time = long.TryParse(getCreateTime(), CultureInfo.InvariantCulture, out var kept) ? kept : TimeUtil.getTimeStamp();
        _profileData._createDay = Store(Keys.CreateDay, TimeUtil.getDayByTs(time));
        _profileData._createTime = time.ToString(CultureInfo.InvariantCulture);
        LocalStorage.SetString(Keys.CreateTime, _profileData._createTime);
    }

    private void GrantStartingItems()
    {
        foreach (var item in ResManager.Instance.LoadJsonConfig("initial_items").Map(Item.FromJson))
        {
            if (item.itemType == ItemType.Coin) setMoney(item.itemCount);
            else SetBoosterCount(item.itemType, item.itemCount);
            LogChange(item.itemType, "init", item.itemCount, item.itemCount, "");
        }

        LocalStorage.SetInt(Keys.ItemInit, 1);
        LogManager.Instance.logCustomEvent("user_create");
    }

    // Bombs took the place of swaps, so every installation is topped up once. Bombs already bought or won are kept.
    private void TopUpBombs()
    {
        setBombCount(Math.Max(getBombCount(), getExchangeCount() + BombsAboveSwaps));
        LocalStorage.SetInt(Keys.BombCompatible, 1);
    }
}
