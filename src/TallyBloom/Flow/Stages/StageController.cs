/*
 * Lists the stages from last to first, under one extra row with no config, and scrolls so the
 * player's current stage is in view. OnStart subscribes to level and language changes, then sizes
 * and fills the list. A level change only redraws the visible rows; a language change also scrolls
 * back to the current stage.
 */
using TallyBloom.Flow.Home;

namespace TallyBloom.Flow.Stages;

/// <summary>The stage map: a row for each stage, the newest at the top.</summary>
public sealed class StageController : HomeTabBase
{
    private const int RowsAboveCurrent = 2;

    [Bind] private StageScroll stageScroll = null!;
    [Bind] private Node topImageRect = null!;
    [Bind] private int bottomHeight = 177;
    [Bind] private int topViewHeight = 137;

    private static int StageCount => TableManager.getStageConfig().stageItems.Count;

    public static HomeTabBase? createAndPopup(Node parent, int index) => OpenTab("Stage", "Stage", parent, index);

    protected override void OnStart()
    {
        this.Listen(EventManager.Keys.LevelChanged, stageScroll.RefreshVisibleRows);
        this.Listen(EventManager.Keys.LanguageChanged, () =>
        {
            stageScroll.RefreshVisibleRows();
            scrollToCurrent();
        });
        init();
    }

    private void init()
    {
        FitList(stageScroll.Node, topImageRect, topViewHeight + bottomHeight);
        initContent();
    }

    private void initContent()
    {
        var stages = Enumerable.Range(1, StageCount).Reverse()
            .Select(id => new StageDataModel(id, TableManager.getStageItem(id)));
        stageScroll.init();
        stageScroll.SetItems([new StageDataModel(StageCount + 1, null), .. stages]);
        scrollToCurrent();
    }

    private void scrollToCurrent()
    {
        TableManager.getStageConfig().getStageId(ProfileManager.Instance.getCurLevel(), out var stage, out _);
        // Row 0 is the coming-soon row, so with 10 stages, stage 4 is row 7 and the list scrolls
        // to row 5. Stage 10 is row 1, and the clamp turns -1 into 0.
        var row = StageCount - stage + 1;
        stageScroll.ScrollToRow(Math.Clamp(row - RowsAboveCurrent, 0, StageCount));
    }
}
