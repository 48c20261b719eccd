namespace TallyBloom.Framework.Screens;

// Popups, their masks and their count. There is no queue: they stack in the order they are opened.
public sealed partial class UIManager
{
    private const int OrdinaryLevel = 0;
    private const int HighestLevel = 1;
    private const int NetHighestLevel = 2;

    private readonly Dictionary<string, UIPopupMaskController> _maskDict = [];
    private Template? maskPrefab;
    private int _popUpCount;

    /// <summary>The popups that are in sight and not on their way out. Hidden and closing ones still count as open.</summary>
    public IEnumerable<UIPopupBase> ShownPopups => _uiDict.Values.SelectMany(info => info._instances).OfType<UIPopupBase>()
        .Where(popup => popup is { IsClosing: false, Node.ActiveInHierarchy: true });

    /// <summary>Opens the popup in front of a mask of its own. Null when it has no template.</summary>
    public T? OpenPopup<T>(params object?[] args) where T : UIPopupBase, new()
    {
        var popup = OpenUI<T>(args);

        // One that closed itself as it opened would never take its mask away.
        if (popup is null or { IsClosing: true }) return popup;

        var mask = AddMask(popup.Node.Name, popup switch
        {
            UIHighestPopupBase => HighestLevel,
            NetHighestPopupBase => NetHighestLevel,
            _ => OrdinaryLevel,
        });
        popup.Node.BringToFront();
        popup.SetMask(mask);
        return popup;
    }

    /// <summary>Readies a popup as <see cref="ReadyUI{T}"/> does, and the mask that it opens over.</summary>
    public void ReadyPopup<T>() where T : UIPopupBase
    {
        LoadMask()?.DecodeAhead();
        ReadyUI<T>();
    }

    private Template? LoadMask() => maskPrefab ??= ResManager.Instance.LoadScenePrefab("Common", "PopupMask");

    public UIPopupMaskController AddMask(string uiName, int hierarchy)
    {
        var prefab = LoadMask() ?? throw new InvalidOperationException("The popup mask is missing from the common bundle.");
        RemoveMask(uiName);
        var mask = prefab.Instantiate<UIPopupMaskController>(hierarchy switch
        {
            NetHighestLevel => _netHighestPopupNode,
            HighestLevel => _highestPopupNode,
            _ => _popupNode,
        });
        mask.Node.Name = uiName + "_Mask";
        return _maskDict[uiName] = mask;
    }

    public void RemoveMask(string? uiName)
    {
        if (uiName is not null && _maskDict.Remove(uiName, out var mask)) mask.Hide(dontClose: false);
    }

    public void OnBeginClosePopup(UIPopupBase popup) => RemoveMask(popup.Node.Name);

    public void onOpenPopupUI() => _popUpCount++;

    public void onClosePopupUI() => _popUpCount = Math.Max(0, _popUpCount - 1);

    public int getPopupCount() => _popUpCount;
}
