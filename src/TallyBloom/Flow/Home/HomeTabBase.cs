namespace TallyBloom.Flow.Home;

/// <summary>A screen that the tab bar lays over the home screen. Input is blocked while it fades.</summary>
public abstract class HomeTabBase : Component
{
    private const float OpenSeconds = 0.3f;
    private const float ReturnHomeSeconds = 0.15f;

    [Bind] protected Node rootNode = null!;

    private string? _bundle;

    /// <summary>The tab it was opened for.</summary>
    public int viewIndex { get; private set; }

    public virtual void moveOpenAnim(int index)
    {
        viewIndex = index;
        (rootNode.Alpha, rootNode.FadesInTurn) = (0, true);
        rootNode.Animate().FadeTo(1, OpenSeconds);
        BlockInput(OpenSeconds);
    }

    /// <param name="returnHome">Otherwise another tab is opening, and this one stays opaque until that has covered it.</param>
    public virtual void moveCloseAnim(bool returnHome)
    {
        var seconds = returnHome ? ReturnHomeSeconds : OpenSeconds;
        rootNode.Animate().FadeTo(returnHome ? 0 : 1, seconds).Then(closeOver);
        BlockInput(seconds);
    }

    public virtual void closeOver() => Node.Destroy();

    /// <summary>Opens a tab just under the tab bar, holding its bundle for as long as it lives. Null if it cannot load.</summary>
    protected static HomeTabBase? OpenTab(string folder, string template, Node parent, int index)
    {
        if (ResManager.Instance.LoadScenePrefab(folder, template)?.Instantiate<HomeTabBase>(parent) is not { } tab) return null;
        tab._bundle = ResManager.SceneBundle(folder);
        tab.Node.SiblingIndex = parent.Children.Count - 2;
        tab.moveOpenAnim(index);
        return tab;
    }

    /// <summary>Gives a tab's list the height that its bars leave free, and widens its top picture on a tablet.</summary>
    protected static void FitList(Node list, Node topImage, float reservedHeight)
    {
        var device = DeviceHelper.Instance;
        var height = device.getUIScreenSize().Y;
        if (device.IsPad()) height /= Constants.PadScale;
        else height += device.getSafeAreaOffset(DeviceHelper.Top).Y - device.getSafeAreaOffset(DeviceHelper.Bottom).Y;

        PadAdapter.Widen(topImage);
        list.Size = new Vector2(Constants.DesignWidth, height - reservedHeight);
    }

    protected override void OnDestroy()
    {
        if (_bundle is not null) ResManager.Instance.UnloadAssetBundle(_bundle, isThorough: true);
    }

    // The timer belongs to no node, so the hold is released even if the tab is destroyed first.
    private static void BlockInput(float seconds)
    {
        UIManager.Instance.ForbidInteract(true);
        Timers.After(seconds, () => UIManager.Instance.ForbidInteract(false));
    }
}
