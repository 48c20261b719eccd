/*
 * Checks how GameSettings.Load lays a player's settings.json over the packaged settings, and how
 * it reports a bad one. The private Load writes the given text into a temporary data folder, or
 * writes nothing for null, then loads from the repository's assets/config and that folder. The
 * folder belongs to one test case and is disposed with it.
 */
using TallyBloom.Settings;

namespace TallyBloom.Tests.Settings;

public sealed class GameSettingsTests : IDisposable
{
    private readonly TempFolder _dataFolder = new();

    public void Dispose() => _dataFolder.Dispose();

    [Fact]
    public void ThePackagedSettingsNameNoHostAndLinkToPackagedPages()
    {
        var settings = Load(null);

        Assert.All(
            [settings.ContentHost, settings.Server.Address, settings.Privacy.RegionLookupHost, settings.Privacy.GeolocationHost],
            Assert.Empty);
        // The links must be file URIs, whose local path can be looked up on disk.
        Assert.All([settings.Links.Privacy, settings.Links.Terms], link => Assert.True(File.Exists(new Uri(link).LocalPath)));
    }

    [Fact]
    public void ThePlayersFileOverridesKeyByKey()
    {
        // Must come before the second Load, which writes the player's file into the same folder.
        var packaged = Load(null);
        var settings = Load("""
            {
              "contentHost": "localhost:8443",
              "ads": { "ios": { "banner": "0123456789abcdef" } },
              "attribution": { "levelTokens": { "5": "abcdef" } },
              "links": { "terms": "https://example.com/terms" }
            }
            """);

        Assert.Equal("localhost:8443", settings.ContentHost);
        // Records compare by value, so this shows that the one banner changed and all its
        // neighbours kept their packaged values.
        Assert.Equal(packaged.Ads with { Ios = packaged.Ads.Ios with { Banner = "0123456789abcdef" } }, settings.Ads);
        Assert.Equal(packaged.Links with { Terms = "https://example.com/terms" }, settings.Links);
        // Level tokens merge by level: 5 comes from the player's file while 10 keeps its packaged
        // token.
        Assert.Equal(("abcdef", "y2cfja"), (settings.Attribution.LevelTokens[5], settings.Attribution.LevelTokens[10]));
    }

    /// <summary>
    /// Unknown names and wrong types are refused, not ignored, so a slip such as "contentHots" is
    /// reported. Nested keys are named by their full path, as in "ads.sdkKey".
    /// </summary>
    [Theory]
    [InlineData("", "not valid JSON at line 1.")]
    [InlineData("{\n\"contentHost\" \"a\"}", "not valid JSON at line 2.")]
    [InlineData("""{"contentHost": "\ud800"}""", "not valid Unicode.")]
    [InlineData("[]", "not a JSON object.")]
    [InlineData("""{"contentHots": "a"}""", "\"contentHots\" is not a setting.")]
    [InlineData("""{"ads": 3}""", "\"ads\" is not a setting.")]
    [InlineData("""{"attribution": {"levelTokens": {"ten": "a"}}}""", "\"attribution.levelTokens.ten\" is not a setting.")]
    [InlineData("""{"ads": {"sdkKey": null}}""", "\"ads.sdkKey\" must be a text.")]
    [InlineData("""{"privacy": {"consentTestDevices": [1]}}""", "must be a list of texts.")]
    [InlineData("""{"configCipherKey": "abc"}""", "must be four characters long.")]
    [InlineData("""{"contentHost": "http://example.com/"}""", "\"contentHost\" must be a host name")]
    public void AFaultIsOneLineThatNamesTheFile(string json, string problem)
    {
        var message = Assert.Throws<SettingsException>(() => Load(json)).Message;

        Assert.StartsWith(Path.Combine(_dataFolder.Path, "settings.json"), message);
        Assert.Contains(problem, message);
        // JSON parsers often report over several lines, so the message is checked for line breaks
        // too.
        Assert.DoesNotContain('\n', message);
    }

    private GameSettings Load(string? ownFile)
    {
        if (ownFile is not null) File.WriteAllText(Path.Combine(_dataFolder.Path, "settings.json"), ownFile);
        return GameSettings.Load(Repository.PathTo("assets/config"), _dataFolder.Path);
    }
}
