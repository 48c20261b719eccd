using TallyBloom.Harness.Window;

namespace TallyBloom.Tests.Desktop;

/// <summary>A test that needs a <see cref="RealWindow"/>, skipped on machines that cannot give it one.</summary>
internal sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = VirtualDisplay.IsAvailable ? null : WindowTheoryAttribute.Needs;
}
