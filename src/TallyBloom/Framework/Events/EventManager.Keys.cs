/*
 * Names the events that EventManager dispatches, so that those who raise an event and those who
 * listen to it use the same string. The bus looks listeners up by this text alone, and a name that
 * nobody has listened to is simply ignored when it is raised.
 */
namespace TallyBloom.Framework.Events;

public sealed partial class EventManager
{
    /// <summary>The events of the game. Only <see cref="StoreConfigUpdate"/> always carries a parameter.</summary>
    public static class Keys
    {
        /// <summary>
        /// The text is the key of the listener dictionary, so each value here must stay unique: two
        /// constants with the same text would share one listener list, and raising either would run
        /// the listeners of both.
        /// </summary>
        public const string MoneyChanged = "MoneyChanged";
        public const string HammerChanged = "HammerChanged";
        public const string ExchangeChanged = "ExchangeChanged";
        public const string UndoChanged = "UndoChanged";
        public const string TipChanged = "TipChanged";
        public const string BombChanged = "BombChanged";
        public const string EnergyChanged = "EnergyChanged";
        public const string LevelChanged = "LevelChanged";
        public const string LanguageChanged = "LanguageChanged";
        public const string LoadAdOver = "LoadAdOver";
        public const string CloseShopPop = "CloseShopPop";
        public const string TutorialOver = "TutorialOver";
        public const string OnSetToolItem = "OnSetToolItem";
        public const string DailyChallengeComplete = "DailyChallengeComplete";
        public const string DailyChallengeGoHome = "DailyChallengeGoHome";
        public const string PostCardLevelExit = "PostCardLevelExit";
        public const string PostCardLevelComplete = "PostCardLevelComplete";
        public const string PostCardLevelFinishAll = "PostCardLevelFinishAll";
        public const string CreateNewActivity = "CreateNewActivity";
        public const string UpdateDailyChallengeUnlock = "UpdateDailyChallengeUnlock";
        public const string UpdatePostCardUnlock = "UpdatePostCardUnlock";
        /// <summary>
        /// TriggerEvent lets its parameter default to null and does not check it, so whoever raises
        /// this event has to pass one.
        /// </summary>
        public const string StoreConfigUpdate = "StoreConfigUpdate";
        public const string AdReachLimit = "AdReachLimit";
        public const string GameWin = "GameWin";
        public const string GameLose = "GameLose";
        public const string ChangeTheme = "ChangeTheme";
    }
}
