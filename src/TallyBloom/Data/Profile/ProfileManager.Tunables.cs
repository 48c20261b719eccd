namespace TallyBloom.Data.Profile;

// Values of this run only. Remote configuration writes most of them again at every start.
public sealed partial class ProfileManager
{
    /// <summary>The price of a level's first revive, in coins.</summary>
    public int reviveInitMoney { get; set; } = 180;

    /// <summary>What each further revive in the same level adds to the price.</summary>
    public int reviveIncMoney { get; set; } = 90;

    /// <summary>The MD5 of the content manifest downloaded in this run.</summary>
    public string projectVersionMd5 { get; set; } = "";

    /// <summary>The first of three levels after which the player may be asked for a rating.</summary>
    public int rateUsShow1 { get; set; } = 5;

    public int rateUsShow2 { get; set; } = 15;

    public int rateUsShow3 { get; set; } = 25;

    /// <summary>Hints are free from level 2 up to this level; 0 switches that off.</summary>
    public int hintUnlimitedLevelMax { get; set; }

    /// <summary>1 insists on a connection, 0 lets the game play offline.</summary>
    public int checkInternet { get; set; } = 1;

    /// <summary>Hints given for one rewarded video.</summary>
    public int adHintCount { get; set; } = 2;

    /// <summary>Coins for one hint, when the shop's hint row is repriced.</summary>
    public int hintItemMoney { get; set; } = 30;

    private int _themeId;

    /// <summary>How often ads have popped up. Only the developer panel sets it, and nothing depends on it.</summary>
    public int AdsPopTimes { get; private set; }

    public void setAdsPopTimes(int times) => AdsPopTimes = times;

    public bool AreHintsFree(LevelType levelType) =>
        levelType == LevelType.normal && getCurLevel() is > 1 and var level && level <= hintUnlimitedLevelMax;

    /// <summary>1 selects the second theme.</summary>
    public int getThemeId() => _themeId;

    public void setThemeId(int themeId) => _themeId = themeId;
}
