namespace TallyBloom.Framework.Tips;

/// <summary>A speech bubble that points at something, and leans away from the edges of the screen.</summary>
public sealed class TextTipController : UITipsBase
{
    private const float TapGuardSeconds = 0.5f;

    // In design units from the centre of the screen: beyond these the bubble would not fit.
    private const float SideLimit = 190;
    private const float TopLimit = 642;

    private const float LeaningPivot = 0.9f;
    private const float WorldGap = 0.3f;

    private static readonly Vector2 ArrowReach = new(232, 80);

    [Bind] private Label textLabel = null!;
    [Bind] private Node rootNode = null!;
    [Bind] private Node arrow = null!;

    /// <summary>Does nothing while another is up.</summary>
    /// <param name="closeTime">It closes by itself after this long, when that is more than half a second.</param>
    /// <param name="offsetY">World units added to its height.</param>
    public static TextTipController? createAndPopup(Vector2 pos, string text, float closeTime = 0, float offsetY = 0) =>
        UIManager.Instance.ExistsUI<TextTipController>()
            ? null
            : UIManager.Instance.OpenTips<TextTipController>(pos, text, closeTime, offsetY);

    public override void Open(object?[] args)
    {
        (var fromPos, textLabel.Text, var closeTime, var offsetY) = args.Unpack<Vector2, string, float, float>();
        PointAt(fromPos, offsetY);
        activeTapToClose(TapGuardSeconds, tapAnyWhere: true);
        base.Open([]);
        if (closeTime > TapGuardSeconds) this.After(closeTime, Close);
    }

    private void PointAt(Vector2 fromPos, float offsetY)
    {
        var point = fromPos * Screen.DesignUnitsPerWorldUnit;
        var (arrowX, pivotX) = point.X switch
        {
            >= SideLimit => (ArrowReach.X, LeaningPivot),
            <= -SideLimit => (-ArrowReach.X, 1 - LeaningPivot),
            _ => (arrow.LocalX, 0.5f),
        };
        var isBelow = point.Y >= TopLimit;
        var side = isBelow ? -1 : 1;

        rootNode.Pivot = new Vector2(pivotX, isBelow ? 1 : 0);
        arrow.LocalPosition = new Vector2(arrowX, -side * ArrowReach.Y);
        arrow.Scale = new Vector2(1, side);
        Node.WorldPosition = fromPos + new Vector2(0, side * WorldGap + offsetY);
    }
}
