namespace TallyBloom.Data.Profile;

// The daily-bonus streak. Only claiming raises it, and days are counted in UTC, at each start and as they turn while the game
// runs.
public sealed partial class ProfileManager
{
    public int getlastLoginDay() => _profileData._lastLoginDay;

    public int getContinuedLoginDay() => _profileData._continuedLoginDay;

    public int getIsClaimReward() => _profileData._isClaimReward;

    public void setLastLoginDay(int day) => _profileData._lastLoginDay = Store(Keys.LastLoginDay, day);

    public void setContinuedLoginDay(int day) => _profileData._continuedLoginDay = Store(Keys.ContinuedLoginDay, day);

    public void setIsClaimReward(int isClaim) => _profileData._isClaimReward = Store(Keys.IsClaimReward, isClaim);

    /// <param name="debugday">The bonus day to offer next, or -1 to follow the calendar.</param>
    public void initDailyBouns(int debugday)
    {
        var today = TimeUtil.getDayByTs(TimeUtil.getTimeStamp());
        if (debugday != Never) setContinuedLoginDay(debugday - 1);
        else if (getlastLoginDay() == today) return;
        else if (getlastLoginDay() == Never || today - getlastLoginDay() != 1) setContinuedLoginDay(0);

        setIsClaimReward(0);
        setLastLoginDay(today);
    }

    /// <summary>Moves the bonus on, as a start would, when a day has turned since it was last looked at. True when it did.</summary>
    public bool TurnDailyBonusDay()
    {
        if (getlastLoginDay() == TimeUtil.getDayByTs(TimeUtil.getTimeStamp())) return false;
        initDailyBouns(Never);
        return true;
    }

    public void debugDailyBonus(int day) => initDailyBouns(day);
}
