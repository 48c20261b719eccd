/*
 * Reads the packaged settings file, lays the player's own file over it if there is one, and builds
 * a GameSettings from the merged values. Its local functions and LevelTokens take the values by
 * key, and each take removes the entry from the shared table. RejectUnread comes last, once the
 * whole object is built, so that it finds only keys that no read has claimed.
 */
using System.Globalization;

namespace TallyBloom.Settings;

/// <summary>Builds the settings from the packaged file and the player's own.</summary>
internal static class SettingsReader
{
    private const string FileName = "settings.json";
    private const int CipherKeyLength = 4;

    public static GameSettings Read(string packageFolder, string dataFolder)
    {
        var values = SettingValues.Read(Path.Combine(packageFolder, FileName));
        var ownFile = Path.Combine(dataFolder, FileName);
        // The player's file may be absent and may hold just a few keys. The packaged file has to
        // exist, or its Read throws.
        if (File.Exists(ownFile)) values.Override(SettingValues.Read(ownFile));

        var settings = new GameSettings
        {
            ConfigCipherKey = values.Text("configCipherKey", IsCipherKey, "four characters long"),
            ContentHost = Host("contentHost"),
            Server = new ServerSettings(values.Text("server.address"), values.Text("server.signingText")),
            Privacy = new PrivacySettings(
                Host("privacy.regionLookupHost"),
                values.Text("privacy.regionLookupToken"),
                Host("privacy.geolocationHost"),
                values.Texts("privacy.consentTestDevices")),
            Ads = new AdSettings(values.Text("ads.sdkKey"), values.Text("ads.platformName"), Units("android"), Units("ios")),
            Attribution = new AttributionSettings(
                values.Text("attribution.appToken"), values.Text("attribution.interstitialToken"), LevelTokens(values)),
            Links = new LinkSettings(
                Page("privacy"), Page("terms"), values.Text("links.androidStore"), values.Text("links.iosStore"),
                Social("tiktok"), Social("facebook"), Social("instagram"), Social("twitter")),
        };
        values.RejectUnread();
        return settings;

        string Host(string key) => values.Text(key, IsHost, "a host name such as \"example.com\" or \"example.com:8443\"");

        AdUnits Units(string platform) => new(
            values.Text($"ads.{platform}.rewarded"),
            values.Text($"ads.{platform}.interstitial"),
            values.Text($"ads.{platform}.banner"));

        SocialLink Social(string network) => new(values.Text($"links.{network}.web"), values.Text($"links.{network}.app"));

        // An empty address falls back to a file URI of the page in the package folder, made
        // absolute first because a relative path would not make a valid absolute Uri.
        string Page(string name) => values.Text($"links.{name}") is { Length: > 0 } address
            ? address
            : new Uri(Path.GetFullPath(Path.Combine(packageFolder, "pages", name + ".html"))).AbsoluteUri;
    }

    private static Dictionary<int, string> LevelTokens(SettingValues values)
    {
        const string Prefix = "attribution.levelTokens.";
        var tokens = new Dictionary<int, string>();
        foreach (var key in values.KeysUnder(Prefix))
        {
            // A key whose tail is not a whole number, such as "ten", is left in the table on
            // purpose: RejectUnread then refuses it by name.
            if (int.TryParse(key.AsSpan(Prefix.Length), CultureInfo.InvariantCulture, out var level))
                tokens[level] = values.Text(key);
        }

        return tokens;
    }

    private static bool IsCipherKey(string key) => key.Length == CipherKeyLength;

    /// <summary>
    /// Empty passes as "not set". The listed characters would end the host part or turn it into
    /// user info, so "example.com/x" fails on the slash; the Uri parse then catches the rest, such
    /// as port 99999.
    /// </summary>
    private static bool IsHost(string host) =>
        host.Length == 0 || (!host.AsSpan().ContainsAny("/\\@?#") && Uri.TryCreate("https://" + host, UriKind.Absolute, out _));
}
