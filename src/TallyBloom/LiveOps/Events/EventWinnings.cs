namespace TallyBloom.LiveOps.Events;

/// <summary>
/// What a won cell has earned. The cell is recorded at once but its rewards come several screens later, so they are owed
/// from the win on, and a player who quits in between loses nothing.
/// </summary>
public sealed class EventWinnings(ActivityBase activity)
{
    private const string CellReason = "post_card_complete";
    private const string PageReason = "post_card";

    private OwedReward? _cellCoins;
    private OwedReward? _pageCoins;
    private int? _pageInHistory;

    /// <summary>A cell of that page has just been recorded as won.</summary>
    public void Owe(int page)
    {
        if (TableManager.getGameConfig().getPostCardReward() is { } reward) _cellCoins = OwedReward.Of([reward], CellReason);
        if (!activity.isPageFinish(page)) return;

        _pageCoins = OwedReward.Of(CoinsOf(page), PageReason, SourceOf(page));
        RecordTrophy(page);
    }

    public void PayCell() => _cellCoins?.Pay();

    /// <summary>Enters the finished page in the history that the trophy room shows, unless the win already has.</summary>
    public void RecordTrophy(int page)
    {
        if (_pageInHistory == page) return;

        _pageInHistory = page;
        ActivityManager.Instance.saveFinishPostCard(string.Format(null, "{0}_{1}", activity.getActivityName(), page + 1));
    }

    /// <summary>Flies the finished page's coins to a counter, where they are credited.</summary>
    public void FlyPageCoins(int page, Node coinNode, Action onLanded)
    {
        _pageCoins?.HandOver();
        EffectManager.Instance.showRewardAnim(CoinsOf(page), onLanded, PageReason, SourceOf(page), coinNode);
    }

    private Item[] CoinsOf(int page) => [new(ItemType.Coin, activity.getUnlockItemCount(page))];

    private string SourceOf(int page) => string.Format(null, "{0}#{1}", activity.getActivityName(), page);
}
