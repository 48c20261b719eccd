/*
 * Checks which links the desktop device agrees to open and how it gets the player's region from a
 * culture.
 */
using System.Globalization;
using TallyBloom.Engine.Device;

namespace TallyBloom.Tests.Engine.Device;

public sealed class DesktopDeviceTests
{
    [Theory]
    [InlineData("https://example.com/a b?c=1;d", "https://example.com/a%20b?c=1;d")]
    [InlineData("mailto:help@example.com", "mailto:help@example.com")]
    [InlineData("file:///pages/terms.html", "file:///pages/terms.html")]
    [InlineData("file://elsewhere/share/run.exe", null)]
    [InlineData("market://details?id=x", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("--help", null)]
    [InlineData("", null)]
    public void OnlyWebMailAndLocalLinksAreOpened(string url, string? opened)
    {
        var opener = DesktopDevice.OpenerFor(url);
        // The link is either the single argument of a launching program or the file name itself. A
        // refused link has no opener, so both sides are null.
        Assert.Equal(opened, opener?.ArgumentList.SingleOrDefault() ?? opener?.FileName);
    }

    [Theory]
    [InlineData("de-AT", "AT")]
    [InlineData("zh-Hant-TW", "TW")]
    [InlineData("es-419", null)]
    [InlineData("", null)]
    public void TheRegionIsTheCountryOfTheSystemsCulture(string culture, string? region)
    {
        using var device = new DesktopDevice(CultureInfo.GetCultureInfo(culture));
        Assert.Equal(region, device.Region);
    }
}
