namespace TallyBloom.Settings;

/// <summary>The publisher's hosts, keys, tokens, ad units and links. An empty text means "not set".</summary>
public sealed record GameSettings
{
    /// <summary>Four characters: the key of the enciphered tables and of the event config.</summary>
    public required string ConfigCipherKey { get; init; }

    /// <summary>Name, and port if any, of the HTTPS host of live-event content.</summary>
    public required string ContentHost { get; init; }

    public required ServerSettings Server { get; init; }

    public required PrivacySettings Privacy { get; init; }

    public required AdSettings Ads { get; init; }

    public required AttributionSettings Attribution { get; init; }

    public required LinkSettings Links { get; init; }

    /// <summary>Offers the developer panels. Only the command line sets it.</summary>
    public bool DeveloperMode { get; init; }

    /// <summary>Reads the packaged settings and lays those of the data folder over them, key by key.</summary>
    /// <exception cref="SettingsException">A file is unreadable or malformed.</exception>
    public static GameSettings Load(string packageFolder, string dataFolder) => SettingsReader.Read(packageFolder, dataFolder);
}
