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

    [Handler]
    private void OnClick()
    {
        // The panels answer in the log, which the game has cut down to errors.
        Log.Filter = LogLevel.Info;
        UIManager.Instance.ShowDebugPanel();
    }
}
