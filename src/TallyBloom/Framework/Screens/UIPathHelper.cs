/*
 * Resolves a screen class name to the path of its template through a single dictionary. GetUIPath
 * only reads it, while setUIPath adds an entry or replaces the one already under that name. A live
 * event's screen therefore has to be registered before its path is asked for, since until then the
 * lookup returns null rather than throwing. Names are matched exactly, including case, so renaming
 * a screen class means changing its key here as well.
 */
namespace TallyBloom.Framework.Screens;

/// <summary>Which template each screen class is built from. Screens of one folder share a bundle.</summary>
public static class UIPathHelper
{
    /// <summary>
    /// Paths can't be worked out from class names, so each pair is spelled out:
    /// StorePopupController leads to UI/Shop/ShopPopup, and StepTextTip has no Controller suffix.
    /// Two pairs are easy to swap: TipsController uses UI/Game/Tips, while TipController uses
    /// UI/Tips/Tips. The entries are indexer assignments, so a key listed twice would not throw;
    /// the later path would silently win. Moving a template to another folder also changes which
    /// screens it shares a bundle with. The factory builds a new dictionary whenever it runs,
    /// holding only these entries and none added through setUIPath.
    /// </summary>
    private static readonly RunLocal<Dictionary<string, string>> uiPathDict = new(() => new()
    {
        ["PostCardLevelCompleteController"] = "UI/Activity/PostCardLevelComplete",
        ["AdFreeCoinController"] = "UI/Common/AdFreeCoin",
        ["BoxController"] = "UI/Common/Box",
        ["BoxGetController"] = "UI/Common/BoxGet",
        ["CommonRewardController"] = "UI/Common/CommonRewardPopup",
        ["DailyBonusController"] = "UI/DailyBonus/DailyBonusPopup",
        ["DailyBonusRewardController"] = "UI/DailyBonus/DailyBonusReward",
        ["DailyChallengeAchievementController"] = "UI/DailyChallenge/DailyChallengeAchievement",
        ["DailyChallengeCompleteController"] = "UI/DailyChallenge/DailyChallengeComplete",
        ["DailyChallengeConfirmController"] = "UI/DailyChallenge/DailyChallengeConfirm",
        ["DailyChallengeInfoController"] = "UI/DailyChallenge/DailyChallengeInfo",
        ["EnergySuppleController"] = "UI/Game/EnergySupple",
        ["FailedController"] = "UI/Game/Failed",
        ["GDPRPopController"] = "UI/Game/GDPRPopup",
        ["GuideStepPopController"] = "UI/Game/GuideStepPop",
        ["LevelCompleteController"] = "UI/Game/LevelComplete",
        ["LevelStartController"] = "UI/Game/LevelStart",
        ["LevelVictoryController"] = "UI/Game/LevelVictory",
        ["NoNetWorkController"] = "UI/Game/NoNetworkPop",
        ["NoticeController"] = "UI/Game/NoticePop",
        ["PausedController"] = "UI/Game/Paused",
        ["ReplenishItemController"] = "UI/Game/ReplenishItem",
        ["RetryConfirmController"] = "UI/Game/RetryConfirmPop",
        ["ReviveController"] = "UI/Game/Revive",
        ["ReviveTipsController"] = "UI/Game/ReviveTips",
        ["TipsController"] = "UI/Game/Tips",
        ["TutorialController"] = "UI/Game/TutorialPopup",
        ["TutorialWinController"] = "UI/Game/TutorialWinPopup",
        ["TutorialWinRewardController"] = "UI/Game/TutorialWinRewardPopup",
        ["UnlimitedHintPopController"] = "UI/Game/UnlimitedHintPop",
        ["UseTipController"] = "UI/Game/UseTipPopup",
        ["GuideArrowController"] = "UI/Guide/GuideArrow",
        ["GuideDialogController"] = "UI/Guide/GuideDialog",
        ["GuideDialog2Controller"] = "UI/Guide/GuideDialog2",
        ["GuideMaskController"] = "UI/Guide/GuideMask",
        ["GuideMaskWithTipController"] = "UI/Guide/GuideMaskWithTip",
        ["LoadingController"] = "UI/Loading/LoadingPop",
        ["RateusController"] = "UI/Rateus/Rateus",
        ["EditProfileController"] = "UI/Setting/EditProfile",
        ["LocalePopupController"] = "UI/Setting/LocalePopup",
        ["SettingController"] = "UI/Setting/Setting",
        ["StorePopupController"] = "UI/Shop/ShopPopup",
        ["StoreRewardController"] = "UI/Shop/StoreRewardPopup",
        ["StageCompleteController"] = "UI/Stage/StageComplete",
        ["CoinFlyEffectController"] = "UI/Tips/CoinFlyEffect",
        ["TextTipController"] = "UI/Tips/CommonTextTip",
        ["ItemFlyEffectController"] = "UI/Tips/ItemFlyEffect",
        ["StepTextTip"] = "UI/Tips/StepTextTip",
        ["TipController"] = "UI/Tips/Tips",
    });

    /// <summary>Null for a class that has no template.</summary>
    public static string? GetUIPath(string uiCtrlName) => uiPathDict.Value.GetValueOrDefault(uiCtrlName);

    /// <summary>For the screens of a live event, whose paths depend on its name.</summary>
    public static void setUIPath(string uiCtrlName, string path) => uiPathDict.Value[uiCtrlName] = path;
}
