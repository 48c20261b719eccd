using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace TallyBloom.Engine.Device;

/// <summary>The facts of a Linux, Windows or macOS machine.</summary>
public sealed class DesktopDevice : IDevice, IDisposable
{
    private static readonly TimeSpan NetworkCheckInterval = TimeSpan.FromSeconds(2);

    private readonly Timer _networkCheck;
    private Task<bool> _isOnline = Task.Run(HasNetwork);

    /// <param name="culture">The system's culture, taken before a run replaces it with the invariant one.</param>
    public DesktopDevice(CultureInfo culture)
    {
        Culture = culture;
        Region = culture.Name.Split('-').Skip(1).FirstOrDefault(part => part.Length == 2 && part.All(char.IsAsciiLetterUpper));

        // Listing the network interfaces takes milliseconds, so it is kept off the main thread.
        _networkCheck = new Timer(
            _ => _isOnline = Task.FromResult(HasNetwork()), null, NetworkCheckInterval, NetworkCheckInterval);
    }

    public DevicePlatform Platform => DevicePlatform.Android;

    public string Model => $"Desktop ({RuntimeInformation.RuntimeIdentifier})";

    public CultureInfo Culture { get; }

    public string? Region { get; }

    // Desktops have only machine-wide ids, which are not a game's to pass on.
    public string SecureId => "";

    public Reachability Reachability => _isOnline.Result ? Reachability.LocalNetwork : Reachability.None;

    public (float Top, float Bottom) UnsafeEdges => (0, 0);

    public bool IsAppInstalled(string package) => false;

    public void OpenUrl(string url, Action<string>? failed = null)
    {
        var app = App.Current;
        if (OpenerFor(url) is not { } opener)
        {
            Fail("not a link that the game opens");
            return;
        }

        Process? process;
        try
        {
            process = Process.Start(opener);
        }
        catch (Win32Exception exception)
        {
            Fail(exception.Message);
            return;
        }

        // The opener tells only by its exit whether anything could show the page. It is waited for off the main thread.
        process?.WaitForExitAsync().ContinueWith(_ =>
        {
            using (process)
            {
                var code = process.ExitCode;
                if (code != 0) app.Post(() => Fail($"{opener.FileName} ended with {code}"));
            }
        }, TaskScheduler.Default);

        void Fail(string reason)
        {
            if (failed is null) Log.Warning($"Could not open {url}: {reason}");
            else failed(reason);
        }
    }

    public void Dispose() => _networkCheck.Dispose();

    /// <summary>The program that shows a web, mail or local link. The link is one argument and never meets a shell.</summary>
    internal static ProcessStartInfo? OpenerFor(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var link)) return null;
        if (link is not ({ Scheme: "http" or "https" or "mailto" } or { Scheme: "file", IsUnc: false })) return null;

        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true };
        return new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [link.AbsoluteUri]);
    }

    private static bool HasNetwork()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            // A sandbox may hide the interfaces. Requests will tell.
            return true;
        }
    }
}
