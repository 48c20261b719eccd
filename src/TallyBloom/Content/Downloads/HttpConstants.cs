namespace TallyBloom.Content.Downloads;

/// <summary>Where downloadable content lives: one root for each content version.</summary>
public static class HttpConstants
{
    /// <summary>The content root's path on its host.</summary>
    public static string RootPath { get; } = string.Format(null, "/glimmer_drop_res/android/v{0}/", Config.AppVersion);

    public static string ResServerUrlBase =>
        "https://" + (Game.Settings.ContentHost is { Length: > 0 } host ? host : PackagedContent.HostName) + RootPath;
}
