using TallyBloom.Harness.Window;

namespace TallyBloom.Tests.Desktop;

/// <summary>Tests that need a <see cref="RealWindow"/>, skipped on machines that cannot give them one.</summary>
internal sealed class WindowTheoryAttribute : TheoryAttribute
{
    public const string Needs = "Needs Xvfb, xdotool and xwininfo.";

    public WindowTheoryAttribute() => Skip = VirtualDisplay.IsAvailable ? null : Needs;
}
