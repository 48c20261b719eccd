using TallyBloom.Harness.Window;

namespace TallyBloom.Tests.Desktop;

/// <summary>A test that needs a <see cref="RealWindow"/> and a <see cref="SoundServer"/>, skipped where there are none.</summary>
internal sealed class SoundFactAttribute : FactAttribute
{
    public SoundFactAttribute() =>
        Skip = VirtualDisplay.IsAvailable && SoundServer.IsAvailable ? null : "Needs Xvfb, xdotool and a sound server.";
}
