/*
 * Fills one reusable row of the stage map from a StageDataModel. refreshUI sets the title and
 * picture, then ShowStage compares the player's current level with the stage's range to choose
 * locked, in progress or complete. ShowState is where that choice reaches the nodes and itemState.
 */
namespace TallyBloom.Flow.Stages;

/// <summary>Shows one stage: its levels, the targets met in it and how far the player has come.</summary>
public sealed class StageCellItemController : Component
{
    // Each stage has a picture of its own; a table that outgrows them starts them again from the first.
    private const int SceneCount = 50;

    [Bind] private Label stageLabel = null!;
    [Bind] private Label levelLabel = null!;
    [Bind] private Label progressText = null!;
    [Bind] private Image progressImage = null!;
    [Bind] private Image sceneImage = null!;
    [Bind] private Node comingNode = null!;
    [Bind] private Node progressNode = null!;
    [Bind] private Node completeNode = null!;
    [Bind] private Node lockNode = null!;
    [Bind] private Node maskNode = null!;
    [Bind] private Node contentNode = null!;
    [Bind] private Node currentGlow = null!;
    [Bind] private StageCellEleController[] stageCellEleControllers = [];

    public StageItemState itemState { get; private set; }

    /// <summary>
    /// A model without a config is shown as locked, and its level range and targets are not filled
    /// in.
    /// </summary>
    public void refreshUI(StageDataModel model)
    {
        stageLabel.Text = LocaleManager.LFormat(EnumTextKey.stage_number, model.id);
        sceneImage.Sprite = AtlasLoader.Instance.commonAtlas?.GetSprite(SceneOf(model));
        comingNode.Active = model.isComing;
        contentNode.Active = levelLabel.Node.Active = !model.isComing;
        if (model.stageItemConfig is { } stage) ShowStage(stage, ProfileManager.Instance.getCurLevel());
        else ShowState(StageItemState.Lock);
    }

    /// <summary>
    /// Ids count from 1, hence the shift before and after the remainder: 50 gives picture 50, and
    /// 51 gives picture 1 again.
    /// </summary>
    internal static string SceneOf(StageDataModel model) =>
        model.isComing ? "stage_scene_coming" : $"stage_scene_{(model.id - 1) % SceneCount + 1}";

    private void ShowStage(TableStageItem stage, int level)
    {
        levelLabel.Text = LocaleManager.LFormat(nameof(EnumTextKey.stage_range), stage.minLevel, stage.maxLevel);
        // Both ends of the range belong to the stage. With levels 11 to 20, level 10 is locked, 21
        // is complete, and 13 counts 13 - 11 = 2 levels done, as the current one is still to be
        // won.
        if (level < stage.minLevel) ShowState(StageItemState.Lock);
        else if (level > stage.maxLevel) ShowState(StageItemState.Complete);
        else ShowProgress(level - stage.minLevel, stage.LevelCount);

        foreach (var (index, slot) in stageCellEleControllers.Index())
        {
            // Slots past the end of the stage's targets are hidden, which also clears those left
            // by the row's previous stage.
            slot.Node.Active = index < stage.elements.Length;
            if (slot.Node.Active) slot.refreshUI((TargetType)stage.elements[index]);
        }
    }

    private void ShowProgress(int done, int total)
    {
        ShowState(StageItemState.Progress);
        progressText.Text = GameUtil.CountText(done, total);
        // The cast keeps the fraction; integer division would leave the bar empty until done
        // reached total.
        progressImage.FillAmount = (float)done / total;
    }

    private void ShowState(StageItemState state)
    {
        itemState = state;
        completeNode.Active = state == StageItemState.Complete;
        progressNode.Active = currentGlow.Active = state == StageItemState.Progress;
        maskNode.Active = lockNode.Active = state == StageItemState.Lock;
    }
}
