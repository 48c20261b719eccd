namespace TallyBloom.Flow.Guides.Masks;

/// <summary>For a mask that is drawn in a template, with a control of its own.</summary>
public sealed class CustomGuideMaskController : Component
{
    public Action? OnClickSpin { get; set; }

    [Handler] public void OnSpin() => OnClickSpin?.Invoke();
}
