using TallyBloom.Board;
using TallyBloom.Flow.Root;

namespace TallyBloom.LiveOps.PostCard;

/// <summary>Follows a won level.</summary>
public static class PostCardLevelCompleteController
{
    public static void createAndPopup(GameController gameController, MergeController mergeController, int difficulty, Vector2 cell) =>
        gameController.onHome();
}
