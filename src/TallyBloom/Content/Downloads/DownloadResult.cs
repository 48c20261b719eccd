/*
 * Tells callbacks whether a fetch or a whole download job succeeded.
 */
namespace TallyBloom.Content.Downloads;

public enum DownloadResult
{
    Succeed = 0,
    Error = 1,
}
