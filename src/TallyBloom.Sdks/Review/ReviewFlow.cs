namespace TallyBloom.Sdks.Review;

/// <summary>The store's answer to a request: an error, or the review info with which to launch the flow.</summary>
public sealed record ReviewFlow(ReviewError Error, object? Info = null);
