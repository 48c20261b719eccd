/*
 * Pictures short-lived feedback: notices, loading and network popups, tips, message bars and
 * rewards flying to their place. Most stages ignore the game they are given and call the
 * controllers' static methods, which work because staging runs after launch, when the game's
 * managers exist. The texts come from the locale tables, so the pictures also show how each
 * language fits.
 */
using TallyBloom.Data.Economy;
using TallyBloom.Data.Localization;
using TallyBloom.Flow.Notices;
using TallyBloom.Framework.Effects;
using TallyBloom.Framework.Resources;
using TallyBloom.Framework.Tips;

namespace TallyBloom.Harness.Shots;

/// <summary>Notices, tips and rewards in flight.</summary>
internal sealed class FeedbackShots : IShotSet
{
    public IEnumerable<Shot> Shots =>
    [
        new("notice", _ => NoticeController.createAndPopup(LocaleManager.L(EnumTextKey.store_no_coins))),
        new("notice-question", _ => NoticeController.createAndPopup(LocaleManager.L(EnumTextKey.restart_desc), null, () => { })),
        new("no-network", _ => NoNetWorkController.createAndPopup()),
        new("loading-popup", _ => LoadingController.createAndPopup()) { Settle = 0.6f },
        new("toast", _ => TipsController.showBlackTips(LongText, new Vector2(0, -3))),
        new("tooltip", _ => TextTipController.createAndPopup(new Vector2(3.2f, -1), LongText)),
        new("tooltip-below", _ => TextTipController.createAndPopup(new Vector2(-3.9f, 7.4f), LongText)),
        new("tip", _ => TipController.createAndPopup(LongText)),
        new("message-bars", ShowMessageBars),
        new("reward-flight", _ => FlyRewards()) { Settle = 0.58f },
    ];

    /// <summary>
    /// Looked up on each use, because the list of shots is built before a game with its language
    /// has started.
    /// </summary>
    private static string LongText => LocaleManager.L(EnumTextKey.dc_ad_initializing);

    private static void ShowMessageBars(HeadlessGame game)
    {
        // The notifier is made here from its prefab and hung under the game's root, as no screen
        // of the stage brings one.
        var notifier = ResManager.Instance.LoadBuiltIn("Tips/MessageNotifer")!.Instantiate<MessageNotifer>(game.Root);
        // Two bars and a popup are sent with no frame between them, so the picture shows how the
        // notifier copes with several messages at once.
        notifier.ShowMessageBar(LongText);
        notifier.ShowMessageBar(LocaleManager.L(EnumTextKey.store_no_coins));
        notifier.ShowMessagePopup(LocaleManager.L(EnumTextKey.common_no_internet));
    }

    /// <summary>
    /// Two kinds of item fly together; the short settle time of the shot catches them before they
    /// land.
    /// </summary>
    private static void FlyRewards() => EffectManager.Instance.showRewardAnim(
        [new Item(ItemType.Coin, 120), new Item(ItemType.Hammer, 2)], null, "daily_bonus");
}
