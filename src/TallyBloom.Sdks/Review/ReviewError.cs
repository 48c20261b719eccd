/*
 * Names how a review step ended; the local service answers only Unavailable.
 */
namespace TallyBloom.Sdks.Review;

public enum ReviewError
{
    None,
    Unavailable,
    RequestFailed,
    LaunchFailed,
}
