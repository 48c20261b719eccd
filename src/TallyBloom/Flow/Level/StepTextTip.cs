namespace TallyBloom.Flow.Level;

/// <summary>A speech bubble over a place on the board, which any tap closes.</summary>
public sealed class StepTextTip : UITipsBase
{
    private const float TapDelay = 0.5f;

    [Bind] private Label textLabel = null!;

    /// <param name="closeTime">Seconds until it closes by itself; with half a second or less it waits for the tap.</param>
    /// <param name="offsetY">In world units, like the position.</param>
    public static void createAndPopup(Vector2 fromPos, string text, float closeTime, float offsetY) =>
        UIManager.Instance.OpenTips<StepTextTip>(fromPos, text, closeTime, offsetY);

    public override void Open(object?[] args)
    {
        activeTapToClose(TapDelay, tapAnyWhere: true);
        base.Open(args);
        var (fromPos, text, closeTime, offsetY) = args.Unpack<Vector2, string, float, float>();
        if (closeTime > TapDelay) this.After(closeTime, Close);
        textLabel.Text = text;
        Node.WorldPosition = fromPos + new Vector2(0, offsetY);
    }
}
