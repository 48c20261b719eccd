/*
 * Fills the shared result screen with what a post-card level adds: its reward, stars and hero
 * picture. Open keeps the cell's position from the arguments, and OnBoardLeft announces the exit
 * and returns that position for the coin to fly to. OnCoinLanded then pays and announces the
 * completed level.
 */
using TallyBloom.Board;
using TallyBloom.Flow.Root;
using TallyBloom.LiveOps.Events;
using TallyBloom.LiveOps.Results;

namespace TallyBloom.LiveOps.PostCard;

/// <summary>The result of a won post-card level. Its coin flies to the cell, which then gives way to the picture.</summary>
public sealed class PostCardLevelCompleteController : LiveLevelCompleteController
{
    [Bind] private Image heroImage = null!;

    /// <summary>As many are shown as the level was difficult.</summary>
    [Bind] private Node[] stars = [];

    private ActivityBase? _activity;
    private Vector2 _postCardPos;

    protected override Item? Reward => TableManager.getGameConfig().getPostCardReward();

    public static void createAndPopup(GameController gameController, MergeController board, int difficulty, Vector2 cell) =>
        UIManager.Instance.OpenPopup<PostCardLevelCompleteController>(gameController, board, difficulty, cell);

    public override void Open(object?[] args)
    {
        base.Open(args);
        (_, _, var difficulty, _postCardPos) = args.Unpack<GameController, MergeController, int, Vector2>();
        // Difficulty 3 shows the stars at 0, 1 and 2 and hides the rest.
        foreach (var (index, star) in stars.Index()) star.Active = index < difficulty;
        ShowResult(PostCardLevel.NameOf(difficulty));

        // Null when the board's level is not a PostCardLevel; the hero image then stays as it was.
        _activity = (_mergeController.Level as PostCardLevel)?.Activity;
        if (_activity?.getSpriteByName("event_hero") is { } hero) heroImage.Sprite = hero;
    }

    protected override Vector2 OnBoardLeft()
    {
        EventManager.Instance.TriggerEvent(EventManager.Keys.PostCardLevelExit);
        return _postCardPos;
    }

    protected override void OnCoinLanded()
    {
        // Pays what Winnings has owed since the win, before the event, so its listeners run after
        // the payment.
        _activity?.Winnings.PayCell();
        EventManager.Instance.TriggerEvent(EventManager.Keys.PostCardLevelComplete);
    }
}
