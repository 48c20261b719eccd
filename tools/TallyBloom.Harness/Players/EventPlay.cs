using TallyBloom.Board;
using TallyBloom.LiveOps.Events;
using TallyBloom.LiveOps.PostCard;

namespace TallyBloom.Harness.Players;

/// <summary>The steps by which a player goes through a post-card event.</summary>
public static class EventPlay
{
    /// <summary>A level at which events are open.</summary>
    public const int Level = 40;

    /// <summary>A player whom nothing interrupts but the packaged events.</summary>
    public static Machine NewMachine() => new Machine().ReachLevel(Level);

    /// <summary>Waits for the running event to be announced, and returns it.</summary>
    public static ActivityBase AwaitEvent(this HeadlessGame game)
    {
        game.WaitFor<PostCardStartController>();
        return ActivityManager.Instance.getOpenActivity()!;
    }

    /// <summary>Goes from the announcement to the event's screen, past the description that a first visit brings.</summary>
    public static PostCardMainController EnterEvent(this HeadlessGame game)
    {
        game.Tap<PostCardStartController>("onEnter");
        game.TapAway<PostCardDesController>();
        return game.WaitFor<PostCardMainController>();
    }

    /// <summary>Starts the selected cell's level from the event's screen, and goes past its opening popups.</summary>
    public static MergeController StartCell(this HeadlessGame game)
    {
        game.Tap<PostCardMainController>("onClickPlay");
        game.WaitUntilGone<PostCardMainController>();
        return game.PassOpening();
    }

    /// <summary>Has the bot win the selected cell, paying for every revive it needs, and stops at the result.</summary>
    public static void PlayCell(this HeadlessGame game)
    {
        game.StartCell();
        new Bot(game).Win();
        game.WaitFor<PostCardLevelCompleteController>();
    }

    /// <summary>Records the first cells of a page as won, without playing them.</summary>
    public static void WinCells(this ActivityBase activity, int page, int count)
    {
        for (var cell = activity.getFinishLevelByPage(page); cell < count; cell++) activity.finishLevel(page, cell);
    }
}
