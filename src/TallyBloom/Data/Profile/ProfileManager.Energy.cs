using System.Globalization;

namespace TallyBloom.Data.Profile;

// Energy and its recovery clock. Times are Unix seconds; a due time of 0 means that no point is on its way.
public sealed partial class ProfileManager
{
    private const int DefaultEnergyMax = 5;

    /// <summary>Seconds for one point to come back.</summary>
    public int energyRecoverTime { get; set; } = 1800;

    public int energyMax { get; set; } = DefaultEnergyMax;

    public int getEnergy() => _profileData._energy;

    public int getNextEnergyTime() => _profileData._nextEnergyTime;

    public void setEnergy(int value)
    {
        _profileData._energy = Store(Keys.Energy, value);
        EventManager.Instance.TriggerEvent(EventManager.Keys.EnergyChanged);
    }

    /// <summary>A recovery already running keeps its earlier due time.</summary>
    public void costEnergy(int value, string reason, string? param = "")
    {
        if (getEnergy() < value) return;

        var due = TimeUtil.UnixSeconds + energyRecoverTime;
        if (getNextEnergyTime() == 0 || due < getNextEnergyTime()) SetNextEnergyTime(due);

        var left = getEnergy() - value;
        setEnergy(left);
        LogChange(ItemType.Energy, reason, left, -value, param);
    }

    /// <summary>Adds up to the cap, and starts the next point's recovery afresh.</summary>
    public void addEnergy(int energy, string reason, string? param = "")
    {
        var total = Math.Min(getEnergy() + energy, energyMax);
        SetNextEnergyTime(total < energyMax ? TimeUtil.UnixSeconds + energyRecoverTime : 0);
        setEnergy(total);
        LogChange(ItemType.Energy, reason, total, energy, param);
    }

    /// <summary>
    /// Credits the points that have fallen due; the screens that show energy call it as they refresh.
    /// Returns the seconds until the next point, or 0 when energy is full.
    /// </summary>
    public int RecoverEnergy()
    {
        var now = TimeUtil.UnixSeconds;

        // After the clock has been set back, the next point is still no further off than any other.
        if (getNextEnergyTime() > now + energyRecoverTime) SetNextEnergyTime(now + energyRecoverTime);

        var overdue = now - getNextEnergyTime();
        if (getEnergy() < energyMax && overdue >= 0) addEnergy(overdue / energyRecoverTime + 1, "time_recover");
        return getEnergy() < energyMax ? getNextEnergyTime() - now : 0;
    }

    private void SetNextEnergyTime(int due)
    {
        _profileData._nextEnergyTime = due;
        LocalStorage.SetString(Keys.NextEnergyTime, due.ToString(CultureInfo.InvariantCulture));
    }
}
