namespace TallyBloom.Framework.Device;

/// <summary>Covers the screen while the start-up scene is thrown away and built anew.</summary>
public sealed class RestartCurtain : Component
{
    private const float FadeSeconds = 0.25f;

    protected override void OnStart() =>
        this.Animate().FadeTo(1, FadeSeconds).Then(RebuildScene).FadeTo(0, FadeSeconds).Then(Node.Destroy);

    private void RebuildScene()
    {
        var canvas = App.Current.Scene.Root;
        canvas.Children.First(child => child.GetInChildren<UIManager>() is not null).DestroyNow();
        ResManager.Instance.LoadBuiltIn("Scene/Root")?.Instantiate(canvas).SendToBack();
    }
}
