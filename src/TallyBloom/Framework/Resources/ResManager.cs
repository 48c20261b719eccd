using System.IO.Compression;

namespace TallyBloom.Framework.Resources;

/// <summary>Finds assets by name in the packaged bundles.</summary>
public sealed partial class ResManager : Singleton<ResManager>
{
    private string? LoadConfigText(string configName)
    {
        var path = ResUtil.DataPath + ConfigFolderPath + ConfigsABName + ".ab";
        if (!File.Exists(path)) return null;

        using var bundle = ZipFile.OpenRead(path);
        using var reader = bundle.GetEntry(configName + ".json") is { } entry ? new StreamReader(entry.Open()) : null;
        return reader?.ReadToEnd();
    }
}
