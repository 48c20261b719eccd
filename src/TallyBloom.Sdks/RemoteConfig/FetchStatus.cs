/*
 * Tells how the last fetch went; Pending stands until one has finished.
 */
namespace TallyBloom.Sdks.RemoteConfig;

public enum FetchStatus
{
    Pending,
    Success,
    Throttled,
    Failed,
}
