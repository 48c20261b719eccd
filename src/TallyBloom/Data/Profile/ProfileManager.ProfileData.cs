/*
 * Caches the profile in memory, so that getters need not go to LocalStorage. Load fills a new
 * instance from the store, and the setters of ProfileManager then write the store and the matching
 * property together. A property changed without its key would be lost at the next Load.
 */
using System.Globalization;
using System.Text.Json;

namespace TallyBloom.Data.Profile;

public sealed partial class ProfileManager
{
    /// <summary>The stored values, cached. Coins are not among them: they are read from the store every time.</summary>
    private sealed record ProfileData
    {
        public int _hammerCount { get; set; }
        public int _exchangeCount { get; set; }
        public int _undoCount { get; set; }
        public int _tipCount { get; set; }
        public int _bombCount { get; set; }
        /// <summary>
        /// Never marks a level that was not stored; initLevelMap replaces it with the highest level
        /// reached.
        /// </summary>
        public int _curLevel { get; set; } = Never;
        public int _energy { get; set; } = DefaultEnergyMax;
        public int _nextEnergyTime { get; set; }
        public int _lastLoginDay { get; set; }
        public int _continuedLoginDay { get; set; }
        public int _isClaimReward { get; set; }
        public int _createDay { get; set; }
        public string _createTime { get; set; } = "";
        public int _headIcon { get; set; } = FirstAvatar;
        public string _nickName { get; set; } = "";
        public bool _nameInit { get; set; }
        public int _rewardVideoCount { get; set; }

        /// <summary>
        /// Fallbacks double as markers for the start-up code: a _createDay of 0 makes it record the
        /// creation, and a _lastLoginDay of Never makes it reset the streak. Amounts pass through
        /// ReadAmount, so a stored -4 loads as 0.
        /// </summary>
        public static ProfileData Load(int fullEnergy) => new()
        {
            _hammerCount = ReadAmount(Keys.Hammer),
            _exchangeCount = ReadAmount(Keys.Exchange),
            _undoCount = ReadAmount(Keys.Undo),
            _tipCount = ReadAmount(Keys.Tip),
            _bombCount = ReadAmount(Keys.Bomb),
            _curLevel = LocalStorage.GetInt(Keys.Level, Never),
            _energy = ReadAmount(Keys.Energy, fullEnergy),
            _nextEnergyTime = Math.Max(0, ReadDecimal<int>(Keys.NextEnergyTime) ?? 0),
            _lastLoginDay = LocalStorage.GetInt(Keys.LastLoginDay, Never),
            _continuedLoginDay = LocalStorage.GetInt(Keys.ContinuedLoginDay),
            _isClaimReward = LocalStorage.GetInt(Keys.IsClaimReward),
            _createDay = LocalStorage.GetInt(Keys.CreateDay),
            _createTime = ReadDecimal<long>(Keys.CreateTime)?.ToString(CultureInfo.InvariantCulture) ?? "",
            _headIcon = LocalStorage.GetInt(Keys.HeadIcon, FirstAvatar),
            _nickName = LocalStorage.GetString(Keys.NickName),
            _nameInit = LocalStorage.GetBool(Keys.NameInit),
            _rewardVideoCount = LocalStorage.GetInt(Keys.RewardVideoCount),
        };

        public string ToJson() => JsonSerializer.Serialize(this);

        /// <summary>
        /// Gives null for text that is not a whole number of type T, which leaves the substitute to
        /// the caller: 0 for the energy time, an empty string for the creation time.
        /// </summary>
        private static T? ReadDecimal<T>(string key) where T : struct, IParsable<T> =>
            T.TryParse(LocalStorage.GetString(key), CultureInfo.InvariantCulture, out var value) ? value : null;
    }
}
