/*
 * Opens a text tip through UIManager, passing the text as the first argument.
 */
namespace TallyBloom.Framework.Tips;

/// <summary>A plain message that stays until the player taps.</summary>
public sealed class TipController : UITipsBase
{
    private const float TapGuardSeconds = 0.5f;

    [Bind] private Label contentLabel = null!;

    public static TipController? createAndPopup(string content) => UIManager.Instance.OpenTips<TipController>(content);

    public override void Open(object?[] args)
    {
        // Must precede the base Open, which reads these settings when it builds the tap area.
        activeTapToClose(TapGuardSeconds, tapAnyWhere: true);
        base.Open(args);
        contentLabel.Text = args.At<string>(0);
    }
}
