/*
 * Names the LocalStorage entries of the profile, so that loading and the setters meet on the same
 * constant. The mixed casing is part of the stored names.
 */
namespace TallyBloom.Data.Profile;

public sealed partial class ProfileManager
{
    /// <summary>Preference keys. Players' saves hold them, so none may be renamed.</summary>
    internal static class Keys
    {
        public const string Money = "money";
        public const string Hammer = "Hammer";
        public const string Exchange = "Exchange";
        public const string Undo = "Undo";
        public const string Tip = "Tip";
        public const string Bomb = "Bomb";
        public const string Level = "level";
        /// <summary>
        /// Read from the store on every getMaxLevel call, whereas Level is cached in ProfileData.
        /// </summary>
        public const string MaxLevel = "maxLevel";
        public const string Energy = "energy";
        /// <summary>
        /// Loaded by parsing text, as CreateTime is, not with GetInt.
        /// </summary>
        public const string NextEnergyTime = "nextEnergyTime";
        public const string LastLoginDay = "lastLoginDay";
        public const string ContinuedLoginDay = "continuedLoginDay";
        public const string IsClaimReward = "isClaimReward";
        public const string CreateDay = "createDay";
        public const string CreateTime = "createTime";
        public const string HeadIcon = "headIcon";
        public const string NickName = "nickName";
        public const string NameInit = "nameInit";
        public const string RewardVideoCount = "rewardVideoCount";
        /// <summary>
        /// Missing or 0 means the starting items are still to be granted; 1 is written once they
        /// have been.
        /// </summary>
        public const string ItemInit = "ItemInit";
        public const string BombCompatible = "BombCompatible";
    }
}
