/*
 * Opens the stage map in a headless game and compares what it shows with the stage table. Each
 * test starts the game at a chosen player level, gets the StageScroll list from OpenMap and then
 * reads its data or its visible rows. StatesOf and RowOf go from a stage id to the cell that shows
 * it now, so a stage they are asked for must have a visible row.
 */
using TallyBloom.Data.Localization;
using TallyBloom.Data.Profile;
using TallyBloom.Data.Tables;
using TallyBloom.Flow.Home;
using TallyBloom.Flow.Stages;
using TallyBloom.Engine.Widgets;
using TallyBloom.Framework.Events;
using TallyBloom.Framework.Resources;

namespace TallyBloom.Tests.Flow.Stages;

public sealed class StageMapTests
{
    [Fact]
    public void RowsRunFromComingSoonDownToStageOneAndFollowTheLevel()
    {
        using var game = HeadlessGame.AtLevel(1);
        var list = OpenMap(game);
        // The list has one row more than the table: with 10 stages the ids run 11, 10 down to 1,
        // and 11 is the coming-soon row.
        var count = TableManager.getStageConfig().stageItems.Count;
        var second = TableManager.getStageItem(2)!;

        Assert.Equal(Enumerable.Range(1, count + 1).Reverse(), list.Data.Select(row => row.id));
        Assert.Equal(count + 1, Assert.Single(list.Data, row => row.isComing).id);
        Assert.Equal([StageItemState.Progress, StageItemState.Lock], StatesOf(list, 1, 2));

        // Reaching the lowest level of stage 2 is what completes stage 1. The list is already
        // open, so the event has to bring its rows up to date.
        ProfileManager.Instance.updateCurLevel(second.minLevel);
        EventManager.Instance.TriggerEvent(EventManager.Keys.LevelChanged);

        Assert.Equal([StageItemState.Complete, StageItemState.Progress, StageItemState.Lock], StatesOf(list, 1, 2, 3));
        // Both end levels belong to the stage, hence the + 1: levels 11 to 20 would read 0/10.
        Assert.Contains($"0/{second.maxLevel - second.minLevel + 1}", game.TextsOf<StageController>());
    }

    [Fact]
    public void TheMapOpensWithTheCurrentStageThirdAndReturnsThereWhenTheLanguageChanges()
    {
        using var game = HeadlessGame.AtLevel(200);
        var list = OpenMap(game);
        TableManager.getStageConfig().getStageId(200, out var stage, out _);
        var opened = list.Offset;
        // Ids fall from top to bottom, so descending order is screen order and index 2 is the
        // third row. Rows positioned outside the list's rectangle are left out of the count.
        Assert.Equal(stage, list.VisibleRows.Where(row => list.Node.WorldRect.Contains(row.Root.WorldPosition))
            .Select(row => list.Data[row.ItemIndex].id).OrderDescending().ElementAt(2));

        // The drag and the wheel pass the opening offset on opposite sides, which proves that the
        // list had really moved before the language change brings it back.
        game.Drag(Vector2.Zero, new Vector2(0, 500));
        var dragged = list.Offset;
        game.Wheel(Vector2.Zero, 20);
        game.Advance(1);
        Assert.True(dragged > opened && list.Offset < opened);

        LocaleManager.Instance.SwitchTo(SystemLanguage.French);
        Assert.Equal(opened, list.Offset, 0.1f);
        Assert.Contains($"Étape {stage}", game.TextsOf<StageController>());
    }

    [Fact]
    public void EveryStageAndTheComingRowShowAPictureOfTheirOwn()
    {
        using var game = HeadlessGame.AtLevel(1);
        var list = OpenMap(game);
        var atlas = AtlasLoader.Instance.GetAtlas(AtlasLoader.AtlasName.Common)!;
        var scenes = list.Data.Select(StageCellItemController.SceneOf).ToList();

        Assert.Equal(scenes.Count, scenes.Distinct().Count());
        Assert.All(scenes, scene => Assert.NotNull(atlas.GetSprite(scene)));
        Assert.All(list.VisibleRows, row =>
            Assert.Equal(scenes[row.ItemIndex], row.Root.Find("sceneImage")!.Get<Image>()!.Sprite!.Name));
    }

    [Fact]
    public void AFlowerIconKeepsOneOverlayAndShowsItOnlyForFlowers()
    {
        using var game = HeadlessGame.AtLevel(1);
        OpenMap(game);
        var slot = game.WaitFor<StageCellEleController>();

        // The change to Worm must hide the overlay and keep the node, and the second Flower must
        // show that same node again; a newly added one would make Assert.Single fail.
        slot.refreshUI(TargetType.Flower);
        slot.refreshUI(TargetType.Worm);
        Assert.False(slot.Node.Find("subImage")!.Active);

        slot.refreshUI(TargetType.Flower);
        Assert.True(Assert.Single(slot.Node.Subtree(), node => node.Name == "subImage").Active);
    }

    private static StageScroll OpenMap(HeadlessGame game)
    {
        game.Tap<BottomController>("stageTab");
        game.Advance(0.5f);
        return game.WaitFor<StageScroll>();
    }

    /// <summary>
    /// Single throws when the stage has no visible row.
    /// </summary>
    private static StageCellItemController RowOf(StageScroll list, int stage) =>
        list.VisibleRows.Single(row => list.Data[row.ItemIndex].id == stage).cellController;

    private static IEnumerable<StageItemState> StatesOf(StageScroll list, params int[] stages) =>
        stages.Select(stage => RowOf(list, stage).itemState);
}
