namespace TallyBloom.Services.Developer;

/// <summary>The only way to the developer panels. It exists only in a game started with --dev.</summary>
public sealed class DeveloperButton : Component
{
    public static void Install()
    {
        var layer = UIManager.Instance.DebugNode;
        layer.Active = true;
        ResManager.Instance.LoadBuiltIn("GM/DeveloperButton")?.Instantiate(layer);
    }

    // It sits in a gap of the top bar, which is smaller on a tablet.
    protected override void OnStart()
    {
        if (!DeviceHelper.Instance.IsPad()) return;

        Node.SetScale(Constants.PadScale);
        Node.Position *= Constants.PadScale;
    }

    [Handler]
    private void OnClick()
    {
        // The panels answer in the log, which the game has cut down to errors.
        Log.Filter = LogLevel.Info;
        UIManager.Instance.ShowDebugPanel();
    }
}
