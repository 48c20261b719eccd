using System.Globalization;

namespace TallyBloom.Data.Profile;

// Who the player is.
public sealed partial class ProfileManager
{
    private const int FirstAvatar = 1;

    public string getNickName() => _profileData._nickName;

    /// <summary>Whether the player has chosen a name, rather than keeping the guest name.</summary>
    public bool isNameInit() => _profileData._nameInit;

    public void setNickName(string name)
    {
        StoreNickName(name);
        _profileData._nameInit = true;
        LocalStorage.SetBool(Keys.NameInit, true);
    }

    public int getHeadIcon() => _profileData._headIcon;

    public void setHeadIcon(int headIcon) => _profileData._headIcon = Store(Keys.HeadIcon, headIcon);

    public int getCreateDay() => _profileData._createDay;

    /// <summary>Unix milliseconds in decimal; empty when the stored value is damaged.</summary>
    public string getCreateTime() => _profileData._createTime;

    public int getRewardVideoCount() => _profileData._rewardVideoCount;

    public void addRewardVideoCount() => _profileData._rewardVideoCount = Store(Keys.RewardVideoCount, getRewardVideoCount() + 1);

    private void NameAsGuest() =>
        StoreNickName(string.Format(CultureInfo.InvariantCulture, "Guest_{0}", Util.getRandomNum(10000, 99999)));

    private void StoreNickName(string name)
    {
        _profileData._nickName = name;
        LocalStorage.SetString(Keys.NickName, name);
    }
}
