namespace TallyBloom.Flow.Guides;

/// <summary>A card with a guide's text. It can also redraw the board's targets over the dimming.</summary>
public abstract class GuideDialogBase : UIGuideBase
{
    private const float TextMargin = 30;
    private const float TextMarginBesidePicture = 170;

    /// <summary>As long as a toast takes to fade.</summary>
    private const float FadeSeconds = 0.3f;

    [Bind] private Image mask = null!;
    [Bind] private Node contentNode = null!;
    [Bind] private Label contentLabel = null!;
    [Bind] private Image elementImage = null!;
    [Bind] private Button button = null!;
    [Bind] private Node arrow = null!;
    [Bind] private Image guideTarget = null!, guideTarget2 = null!;
    [Bind] private Label guideTargetLabel = null!, guideTargetLabel2 = null!, guideTargetTitle = null!;

    private Action? _onOK;

    public void Init() => Hide();

    public override void Hide()
    {
        base.Hide();
        guideTarget.Node.Active = guideTarget2.Node.Active = false;
    }

    /// <param name="position">In canvas units.</param>
    /// <param name="elementName">A sprite of the common atlas, or "" for no picture.</param>
    /// <param name="maskOpacity">From 0 to 255.</param>
    /// <param name="onOK">Without it there is no button, and the dialog stays until its guide hides it.</param>
    public void Show(
        string content, Vector2 position, string elementName, bool showMask, int maskOpacity, Action? onOK, bool showArrow)
    {
        Node.Active = true;
        (contentLabel.Text, contentNode.LocalPosition) = (content, position);
        (mask.Node.Active, mask.Color) = (showMask, Color.FromBytes(0, 0, 0, maskOpacity));

        var hasPicture = elementImage.Node.Active = elementName != "";
        if (hasPicture) elementImage.Sprite = AtlasLoader.Instance.commonAtlas?.GetSprite(elementName);
        contentLabel.Node.Margin = contentLabel.Node.Margin with { Right = hasPicture ? TextMarginBesidePicture : TextMargin };

        button.Node.Active = onOK is not null;
        _onOK = onOK ?? _onOK;
        arrow.Active = showArrow;
    }

    public void setGuideTarget(Image target, Label count, Label title)
    {
        CopyTarget(target, count, guideTarget, guideTargetLabel);
        CopyText(title, guideTargetTitle);
    }

    public void setGuideTarget2(Image target, Label count) => CopyTarget(target, count, guideTarget2, guideTargetLabel2);

    /// <param name="x">In world units.</param>
    public void setArrowPosX(float x) => arrow.WorldPosition = arrow.WorldPosition with { X = x };

    /// <summary>The dialog, and whatever its action takes away with it, fade out as one picture.</summary>
    [Handler]
    public void OnOK()
    {
        // A cut's still is gone half way through; the second half is for words that come in.
        App.Current.Dissolve(2 * FadeSeconds);
        Hide();
        (var onOK, _onOK) = (_onOK, null);
        onOK?.Invoke();
    }

    private static void CopyTarget(Image picture, Label count, Image pictureCopy, Label countCopy)
    {
        (pictureCopy.Node.Active, pictureCopy.Sprite) = (true, picture.Sprite);
        Cover(picture.Node, pictureCopy.Node);
        CopyText(count, countCopy);
    }

    private static void CopyText(Label original, Label copy)
    {
        copy.Text = original.Text;
        Cover(original.Node, copy.Node);
    }

    private static void Cover(Node original, Node copy)
    {
        (copy.WorldPosition, copy.Size) = (original.WorldPosition, original.Size);
        copy.Scale = original.WorldScale / copy.Parent!.WorldScale;
    }
}
