namespace TallyBloom.Flow.Home;

/// <summary>Shows its node at dusk only, in a template that is packed once for both themes and has no dusk pictures of its own.</summary>
public sealed class DuskOnly : Component
{
    protected override void OnCreate() => Node.Active = ProfileManager.Instance.getThemeId() == 1;
}
