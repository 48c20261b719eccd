using TallyBloom.Board;
using TallyBloom.Flow.Level;
using TallyBloom.Flow.Root;
using TallyBloom.LiveOps.Daily;

namespace TallyBloom.LiveOps.Results;

/// <summary>The result of a won daily challenge. Its coin flies to the day on the calendar.</summary>
public sealed class DailyChallengeCompleteController : LiveLevelCompleteController
{
    protected override Item? Reward => TableManager.getGameConfig().getDailyChellengeReward();

    public static void createAndPopup(GameController gameController, MergeController mergeController, DateTime dateTime) =>
        UIManager.Instance.OpenPopup<DailyChallengeCompleteController>(gameController, mergeController, dateTime);

    public override void Open(object?[] args)
    {
        base.Open(args);
        _mergeController.clearDailyMapData();
        ShowResult(Months.DayName(args.At<DateTime>(2)));
    }

    protected override Vector2 OnBoardLeft()
    {
        var home = _gameController.getHomeController();
        home.hideDailySelectItem();
        return home.getDailySelectPos();
    }

    protected override void OnCoinLanded()
    {
        var calendar = _gameController.getHomeController().getDailyChallengeController();
        if (calendar is not null) Celebration.ShowReveal(calendar.Node, calendar.getSelectItemPos());
        EventManager.Instance.TriggerEvent(EventManager.Keys.DailyChallengeComplete);

        // The calendar hands the coins out, but they must not depend on its being there.
        if (calendar is null) DailyChallengeManager.Instance.CollectReward();
    }
}
