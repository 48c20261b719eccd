/*
 * Pictures the postcard event from its start popup to its end. Event prepares a machine at the
 * event's level with packaged events, waits for the event to open and hands the running activity
 * to the stage, which can win cells directly instead of playing them. InBothEvents makes the same
 * shot for the current event and the one after it. Stages that win cells mostly do so before
 * entering, so the page opens with that progress.
 */
using TallyBloom.Framework.Events;
using TallyBloom.Harness.Players;
using TallyBloom.LiveOps.Events;
using TallyBloom.LiveOps.PostCard;

namespace TallyBloom.Harness.Shots;

internal sealed class PostCardShots : IShotSet
{
    public IEnumerable<Shot> Shots =>
    [
        .. InBothEvents("start", (_, _) => { }),
        .. InBothEvents("first-page", (game, activity) =>
        {
            activity.WinCells(page: 0, count: 4);
            // Cells count from zero, so after four wins cell 4 is the next one; it and cell 6 get
            // partial progress to show unfinished cells.
            ActivityManager.Instance.updatePostCardProgress(activity.CellKey(0, 4), 37);
            ActivityManager.Instance.updatePostCardProgress(activity.CellKey(0, 6), 70);
            game.EnterEvent();
        }),
        .. InBothEvents("last-page", (game, activity) =>
        {
            // The first two pages are filled, with 9 and 16 cells, so that the third is open; it
            // gets 11 wins.
            activity.WinCells(page: 0, count: 9);
            activity.WinCells(page: 1, count: 16);
            activity.WinCells(page: 2, count: 11);
            game.EnterEvent();
        }),
        .. InBothEvents("all-finished", (game, activity) =>
        {
            game.Tap<PostCardStartController>("onClose");
            PostCardCompleteController.createAndPopup(activity);
        }),
        Event("home", (game, _) => game.Tap<PostCardStartController>("onClose")),
        Event("description", (game, _) => game.Tap<PostCardStartController>("onEnter")) with { Settle = 4.5f },
        Event("locked-page", (game, _) =>
        {
            game.EnterEvent();
            // The drag to the left tries to turn to the second page, which is still locked as no
            // cell has been won.
            game.Drag(new Vector2(300, 0), new Vector2(-100, 0));
        }),
        Event("level", (game, _) =>
        {
            game.EnterEvent();
            game.StartCell();
        }),
        Event("level-won", (game, activity) =>
        {
            // Two cells are won beforehand, so the level played here is the third.
            activity.WinCells(page: 0, count: 2);
            game.EnterEvent();
            game.PlayCell();
        }) with { Settle = 2 },
        Event("page-finished", FinishFirstPage) with { Settle = 1.2f },
        Event("page-reward", FinishFirstPage) with { Settle = 4.8f },
        Event("ended", (game, _) =>
        {
            game.Tap<PostCardStartController>("onClose");
            // The clock moves only after the start popup has gone; one whole window later the
            // event is over, and the end popup follows.
            game.WaitUntilGone<PostCardStartController>();
            game.Machine.Clock.Advance(EventSchedule.WindowLength);
            game.WaitFor<PostCardEndController>();
        }),
    ];

    private static void FinishFirstPage(HeadlessGame game, ActivityBase activity)
    {
        game.EnterEvent();
        // The cells are won behind the back of a page that is already open, so the event has to be
        // triggered by hand for the page to notice and play its finish.
        activity.WinCells(page: 0, count: 9);
        EventManager.Instance.TriggerEvent(EventManager.Keys.PostCardLevelComplete);
    }

    /// <summary>
    /// The name start gives event-start and event-start-next-event.
    /// </summary>
    private static Shot[] InBothEvents(string name, Action<HeadlessGame, ActivityBase> stage) =>
        [Event(name, stage), Event(name + "-next-event", stage, windowsLater: 1)];

    private static Shot Event(string name, Action<HeadlessGame, ActivityBase> stage, int windowsLater = 0) =>
        new("event-" + name, game => stage(game, game.AwaitEvent()))
        {
            Prepare = machine =>
            {
                // Zero windows leave the clock alone; one window moves it to the following event
                // before the game launches.
                machine.Clock.Advance(EventSchedule.WindowLength * windowsLater);
                machine.ReachLevel(EventPlay.Level).HasPackagedEvents = true;
            },
        };
}
