namespace TallyBloom.Framework.Screens;

// The developer panels' layer, which players never see.
public sealed partial class UIManager
{
    private static readonly Vector2 DebugGridCell = new(0.2f, 0.1f);
    private static readonly Vector2 DebugButtonInset = new(64, 40);

    private Node _debugNode = null!;

    public Node DebugNode => _debugNode;

    public static void GetAllButtonAddListener(Action action)
    {
        var buttons = App.Current.Scene.Root.GetAllInChildren<Button>().ToArray();
        foreach (var button in buttons) button.Click += action;
        Log.Info($"[UIManager] Listening to {buttons.Length} buttons.");
    }

    [Handler]
    public void ShowDebugPanel() => AddDebugPanel("GM/GMPanel");

    public void showBezierCurvePanel() => AddDebugPanel("GM/BezierCurvePanel");

    public void showHSVPanel() => AddDebugPanel("GM/HSVPanel");

    /// <summary>Moves the button that opens the panel to a cell of a five by ten grid over the screen.</summary>
    public void setDebugPos(int widthIndex, int heightIndex)
    {
        if (_debugNode.Find("Button") is not { } button) return;
        var fraction = DebugGridCell * new Vector2(widthIndex, heightIndex) - new Vector2(0.5f);
        button.LocalPosition = fraction * DeviceHelper.Instance.getUIScreenSize() + DebugButtonInset;
    }

    /// <summary>Keeps the layer hidden too: no call from the game may reveal it to a player.</summary>
    public void showDebug() => hideDebug();

    public void hideDebug()
    {
        // In a scene without a debug root the layer is the manager's own node.
        if (_debugNode != Node) _debugNode.Active = false;
    }

    private void AddDebugPanel(string path) => ResManager.Instance.LoadBuiltIn(path)?.Instantiate(_debugNode).Reset();
}
