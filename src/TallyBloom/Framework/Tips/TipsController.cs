namespace TallyBloom.Framework.Tips;

/// <summary>The toast: one line that floats up from where the player tapped, and fades.</summary>
public sealed class TipsController : UITipsBase
{
    private const float WorldUnitsAboveTap = 1;
    private const float PopSeconds = 0.13f;
    private const float RiseDistance = 244;
    private const float RiseSeconds = 0.9f;
    private const float RestSeconds = 0.5f;
    private const float FadeSeconds = 0.3f;

    private static readonly Vector2 Padding = new(96, 52);

    [Bind] private Label contentLabel = null!;

    /// <summary>Replaces the toast that is up. Offline it says so instead, that being the likely cause of any refusal.</summary>
    public static void showBlackTips(string content, Vector2 pos)
    {
        UIManager.Instance.CloseUI<TipsController>();
        createAndPopup(NetworkUtil.isNetworkConnected() ? content : LocaleManager.L(EnumTextKey.common_no_internet), pos);
    }

    public static TipsController? createAndPopup(string content, Vector2 pos) =>
        UIManager.Instance.OpenTips<TipsController>(content, pos);

    public override void Open(object?[] args)
    {
        base.Open(args);
        (contentLabel.Text, var pos) = args.Unpack<string, Vector2>();
        var textSize = new Vector2(contentLabel.PreferredWidth, contentLabel.PreferredHeight);
        Node.Size = Vector2.Min(textSize, contentLabel.Node.Size) + Padding;

        Node.WorldPosition = new Vector2(0, pos.Y + WorldUnitsAboveTap);
        Node.SetScale(0);
        this.Animate()
            .ScaleTo(1, PopSeconds)
            .MoveBy(new Vector2(0, RiseDistance), RiseSeconds)
            .Wait(RestSeconds)
            .FadeTo(0, FadeSeconds)
            .Then(Close);
    }
}
