namespace TallyBloom.Services.Consent;

/// <summary>Runs the consent flow with no ads behind it, for a scene in which consent alone is tried out.</summary>
public sealed class MyAdManagerTemp : Component
{
    protected override void OnStart() => VeruzEvozManager.Instance.Init(() => { });
}
