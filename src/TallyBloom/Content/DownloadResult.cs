/*
 * Passed to a download's callback, with HTTP, network and digest failures alike as Error.
 */
namespace TallyBloom.Content;

public enum DownloadResult
{
    Succeed,
    Error,
}
