using System.Collections;
using System.Security.Cryptography;
using TallyBloom.Engine.Net;

namespace TallyBloom.Content.Downloads;

/// <summary>The three kinds of content request, each a routine. Stopping the routine aborts the request.</summary>
public static class DownloadHelper
{
    /// <summary>The error text of every failure that is not an answer from the server.</summary>
    public const string NetworkError = "timeout";

    /// <summary>
    /// The longest manifest or event config that is taken. Both are a few kilobytes; a megabyte lists hundreds of events,
    /// and a host that sends more is broken and would only take the player's memory.
    /// </summary>
    public const int MaxBufferBytes = 1024 * 1024;

    /// <summary>
    /// The longest file that is taken when the manifest gives no length for it. An event's bundle is a few megabytes, so
    /// this leaves room for far richer events while a host that sends without end fills no disk.
    /// </summary>
    public const long MaxFileBytes = 64 * 1024 * 1024;

    /// <summary>The longest picture that is taken when the manifest gives no length for it; a banner is some 80 KB.</summary>
    public const int MaxImageBytes = 8 * 1024 * 1024;

    /// <summary>What a file that arrived whole, but is not the one the manifest names, is logged with.</summary>
    public const string DigestMismatch = "The digest does not match the manifest";

    /// <summary>
    /// Streams the body into a file, which takes its name only once it is whole. A try that broke off is taken up where it
    /// stopped, when the host can.
    /// </summary>
    /// <param name="maxBytes">The file's length, when the manifest gives it; a longer body is a failure.</param>
    public static IEnumerator DownloadFile(
        string url, string destPath, Action<DownloadResult, string> onFinished, long maxBytes = MaxFileBytes)
    {
        Log.Info("[DownloadHelper] DownloadFile(): url=" + url);
        var request = WebRequest.Download(url, destPath, DownloadManager.Instance.timeout, maxBytes: maxBytes, resumes: true);
        yield return Await(request);

        if (request.IsSuccess) onFinished(DownloadResult.Succeed, "");
        else onFinished(DownloadResult.Error, ReportFailure(request));
    }

    public static IEnumerator DownloadBuffer(string url, Action<DownloadResult, byte[]?, string> onDownloadOver)
    {
        Log.Info("[DownloadHelper] DownloadBufferData(): url=" + url);
        var request = WebRequest.Get(url, DownloadManager.Instance.timeout, maxBytes: MaxBufferBytes);
        yield return Await(request);

        if (request.IsSuccess) onDownloadOver(DownloadResult.Succeed, request.Bytes, "");
        else onDownloadOver(DownloadResult.Error, null, ReportFailure(request));
    }

    /// <summary>A body that is not a picture, or not the one the digest names, is a failure, and is not saved.</summary>
    /// <param name="md5">The digest that the manifest gives for the picture.</param>
    /// <param name="maxBytes">The length that the manifest gives for it, or a limit that no picture comes near.</param>
    public static IEnumerator DownloadImage(
        string url, string? savePath, Action<DownloadResult, Sprite?> onDownloadOver, bool needLogError, string md5,
        long maxBytes = MaxImageBytes)
    {
        Log.Info("[DownloadHelper] DownloadImage() url=" + url);
        var request = WebRequest.Get(url, DownloadManager.Instance.timeout, maxBytes: maxBytes);
        yield return Await(request);

        var picture = request.IsSuccess && Digest(request.Bytes) == md5
            ? Sprite.Decode(Path.GetFileNameWithoutExtension(url), request.Bytes)
            : null;
        if (picture is null)
        {
            var reason = request.Error ?? (Digest(request.Bytes) == md5 ? "The reply is not a picture" : DigestMismatch);
            LogFailure(url, reason, needLogError);
            onDownloadOver(DownloadResult.Error, null);
            yield break;
        }

        onDownloadOver(DownloadResult.Succeed, picture);
        if (!string.IsNullOrEmpty(savePath)) CacheFiles.Attempt(() => CacheFiles.Write(savePath, request.Bytes));
    }

    /// <summary>The lower-case MD5 of the bytes, as the manifest writes it.</summary>
    public static string Digest(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    /// <summary>Downloads a file of the content root into memory, in a routine named after it.</summary>
    internal static void Fetch(string path, Action<DownloadResult, byte[]?, string> onDownloadOver)
    {
        CoroutineProvider.Instance.StartCoroutine(path, DownloadBuffer(HttpConstants.ResServerUrlBase + path, OnOver));

        void OnOver(DownloadResult result, byte[]? bytes, string error)
        {
            CoroutineProvider.Instance.OnCoroutineFinish(path);
            onDownloadOver(result, bytes, error);
        }
    }

    /// <summary>Logs a failed download and returns its text for the player.</summary>
    internal static string LogFailure(string url, string? reason, bool report = true)
    {
        var message = "Download file " + url + " with error: " + reason;
        Log.Error(message);
        if (report) LogManager.Instance.logDownloadError(message, url);
        return "Download " + url.Replace(HttpConstants.ResServerUrlBase, "") + " with error : " + reason;
    }

    private static string ReportFailure(WebRequest request)
    {
        var error = LogFailure(request.Url, request.Error);
        return request.IsHttpError ? error : NetworkError;
    }

    private static IEnumerator Await(WebRequest request)
    {
        try
        {
            while (!request.IsDone) yield return null;
        }
        finally
        {
            request.Abort();
        }
    }
}
