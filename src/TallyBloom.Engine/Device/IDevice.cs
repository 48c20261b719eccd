using System.Globalization;

namespace TallyBloom.Engine.Device;

/// <summary>What the game may ask about the machine it runs on.</summary>
public interface IDevice
{
    DevicePlatform Platform { get; }

    string Model { get; }

    /// <summary>The system's language and number format.</summary>
    CultureInfo Culture { get; }

    /// <summary>Two-letter country code; null when the system names none.</summary>
    string? Region { get; }

    /// <summary>An id that the system keeps for this installation; empty when there is none.</summary>
    string SecureId { get; }

    Reachability Reachability { get; }

    /// <summary>Pixels at the top and bottom of the screen that a cut-out or a system bar may cover.</summary>
    (float Top, float Bottom) UnsafeEdges { get; }

    bool IsAppInstalled(string package);

    /// <param name="failed">Told on the main thread, with the reason, when nothing could show the page.</param>
    void OpenUrl(string url, Action<string>? failed = null);
}
