using TallyBloom.Content.Downloads;
using TallyBloom.Framework.Utilities;
using TallyBloom.LiveOps.Events;

namespace TallyBloom.Harness.Content;

/// <summary>Writes the packaged content as the static files of a content host.</summary>
public static class ContentPublisher
{
    /// <summary>Schedules that many windows, the first of which holds the moment. Returns the content root.</summary>
    /// <param name="siteFolder">The folder that the host serves as "/".</param>
    public static string Publish(string packageFolder, string siteFolder, string cipherKey, DateTimeOffset from, int windows)
    {
        var source = Path.Join(packageFolder, PackagedContent.Folder);
        var root = Path.GetFullPath(Path.Join(siteFolder, HttpConstants.RootPath));

        // The manifest and the config come last, so that a folder that is being served never promises a file it lacks.
        var files = Directory.GetFiles(source, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(source, file));
        foreach (var file in files.OrderBy(file => file.Replace('\\', '/') == ProjectVersion.RemotePath))
            File.Copy(Path.Join(source, file), Prepare(root, file), overwrite: true);

        var config = EventSchedule.Load(packageFolder).ConfigFrom(from, windows);
        File.WriteAllText(Prepare(root, ServerActivity.RemotePath), EncryptUtil.Encrypt(config.ToJsonString(), cipherKey));
        return root;
    }

    private static string Prepare(string root, string file)
    {
        var path = Path.Join(root, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
