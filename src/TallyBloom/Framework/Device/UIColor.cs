/*
 * Gathers fixed colours, built from red, green and blue bytes, along with one kept as hex text.
 */
namespace TallyBloom.Framework.Device;

/// <summary>Colours for code that tints a widget.</summary>
public static class UIColor
{
    /// <summary>
    /// Six hex digits without a leading #: 35, 255 and 82 as red, green and blue.
    /// </summary>
    public const string LightGreenHTML = "23FF52";

    public static readonly Color GreyButtonColor = Color.FromBytes(48, 48, 48);
    public static readonly Color GreyButtonShadowColor = Color.FromBytes(191, 191, 191);
    public static readonly Color GreenButtonColor = Color.FromBytes(49, 84, 29);
    public static readonly Color GreenButtonShadowColor = Color.FromBytes(180, 242, 67);
    public static readonly Color SpinColor = Color.FromBytes(147, 236, 57);
    public static readonly Color CoinColor = Color.FromBytes(253, 223, 55);
    /// <summary>
    /// Static fields are initialised from top to bottom, so this must stay below CoinColor.
    /// </summary>
    public static readonly Color GemColor = CoinColor;
    public static readonly Color PetExpColor = Color.FromBytes(255, 139, 40);
    public static readonly Color PurpleColor = Color.FromBytes(193, 107, 182);
    public static readonly Color OutLineColor = Color.FromBytes(91, 37, 24);
}
