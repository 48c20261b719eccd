namespace TallyBloom.Sdks.Review;

/// <summary>A desktop has no store to review in, which sends the game to its store page.</summary>
internal sealed class LocalReviewService : IReviewService
{
    public Task<ReviewFlow> RequestFlow() => NextFrame.Answer(() => new ReviewFlow(ReviewError.Unavailable));

    public Task<ReviewError> LaunchFlow(ReviewFlow flow) => NextFrame.Answer(() => ReviewError.Unavailable);
}
