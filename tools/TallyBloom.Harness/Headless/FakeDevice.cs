/*
 * Stands in for a device with values that a test can set, and records what the game asks of it. An
 * opened address only joins OpenedUrls, so nothing leaves the process.
 */
using System.Globalization;
using TallyBloom.Engine.Device;

namespace TallyBloom.Harness.Headless;

public sealed class FakeDevice : IDevice
{
    public DevicePlatform Platform { get; set; }

    public string Model { get; set; } = "Headless";

    public CultureInfo Culture { get; set; } = CultureInfo.GetCultureInfo("en-US");

    public string? Region { get; set; } = "US";

    public string SecureId { get; set; } = "";

    public Reachability Reachability { get; set; } = Reachability.LocalNetwork;

    public (float Top, float Bottom) UnsafeEdges { get; set; }

    public HashSet<string> InstalledApps { get; } = [];

    public List<string> OpenedUrls { get; } = [];

    /// <summary>False on a machine with nothing to show a web page.</summary>
    public bool OpensUrls { get; set; } = true;

    /// <summary>
    /// The set's default comparison applies, so the package name must match in case too.
    /// </summary>
    public bool IsAppInstalled(string package) => InstalledApps.Contains(package);

    public void OpenUrl(string url, Action<string>? failed = null)
    {
        // A refused address is not recorded, and the callback runs before this method returns.
        if (OpensUrls) OpenedUrls.Add(url);
        else failed?.Invoke("no browser");
    }
}
