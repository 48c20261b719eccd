namespace TallyBloom.Sdks.Review;

/// <summary>The store's in-app review, in two steps. A routine waits for each task's IsCompleted.</summary>
public interface IReviewService
{
    Task<ReviewFlow> RequestFlow();

    /// <summary>Completes when the player is back in the game.</summary>
    Task<ReviewError> LaunchFlow(ReviewFlow flow);
}
