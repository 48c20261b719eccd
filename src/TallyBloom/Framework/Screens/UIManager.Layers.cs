/*
 * Finds the layer roots once, when the manager is created, and picks one for each screen by its
 * base class. LoadUI parents a new screen to the node that LayerOf returns, while AddMask puts a
 * mask directly under one of the popup roots, so both must choose alike for a mask to share its
 * popup's layer.
 */
namespace TallyBloom.Framework.Screens;

// The layer roots. Their stacking order is the start-up scene's.
public sealed partial class UIManager
{
    private Node _sceneNode = null!;
    private Node _panelNode = null!;
    private Node _popupNode = null!;
    private Node _highestPopupNode = null!;
    private Node _netHighestPopupNode = null!;
    private Node _tipsNode = null!;
    private Node _maskNode = null!;
    private Node _guideNode = null!;
    private Node? _guideHand;

    public Node GuideNode => _guideNode;

    public Node? getGuideHand() => _guideHand;

    /// <summary>Canvas units in one hundredth of a world unit: 1 on a phone, about 0.75 on a tablet.</summary>
    public float getCanvasScale() => 1 / (Screen.DesignUnitsPerWorldUnit * Node.WorldScale.X);

    protected override void OnCreate()
    {
        _sceneNode = Layer("SceneRoot");
        _panelNode = Layer("PanelRoot");
        _popupNode = Layer("PopupRoot");
        _highestPopupNode = Layer("HighestPopupRoot");
        _netHighestPopupNode = Layer("NetHighestPopupRoot");
        _tipsNode = Layer("TipsRoot");
        _maskNode = Layer("MaskRoot");
        _guideNode = Layer("GuideRoot");
        _debugNode = Layer("DebugRoot");
        _guideHand = _guideNode.Find("guideHand");
        // Reads _debugNode, so it has to come after that lookup.
        hideDebug();
        base.OnCreate();

        // A missing root falls back to the manager's own node, so screens of that layer become its
        // direct children.
        Node Layer(string name) => Node.Find(name) ?? Node;
    }

    /// <summary>
    /// The first match wins: both higher popup bases derive from UIPopupBase and so must be tested
    /// before it.
    /// </summary>
    private Node LayerOf(UIBase ui) => ui switch
    {
        UIPanelBase => _panelNode,
        UIHighestPopupBase => _highestPopupNode,
        NetHighestPopupBase => _netHighestPopupNode,
        UIPopupBase => _popupNode,
        UITipsBase => _tipsNode,
        UIMaskBase => _maskNode,
        UIGuideBase => _guideNode,
        UISceneBase => _sceneNode,
        _ => Node,
    };
}
