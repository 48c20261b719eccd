using TallyBloom.Harness.Window;

namespace TallyBloom.Tests.Desktop;

/// <summary>The desktops that window tests are run on: a window manager's name, or null for a bare display.</summary>
public static class Desktops
{
    /// <summary>No window manager, the usual one, and each other that is installed here.</summary>
    public static TheoryData<string?> All => [null, .. Managed];

    /// <summary>No window manager, and the one that every machine that runs the tests has.</summary>
    public static TheoryData<string?> BareAndUsual => [null, VirtualDisplay.UsualWindowManager];

    public static TheoryData<string> Managed => [.. VirtualDisplay.WindowManagers];
}
