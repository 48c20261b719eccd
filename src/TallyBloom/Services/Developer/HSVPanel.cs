/*
 * Ties three sliders to the board's look. OnStart takes the background's material, creating it if
 * there is none, and Follow connects each slider to its label and its effect. Hue goes through the
 * board with needSave set, while saturation and value go straight to the material.
 */
using TallyBloom.Engine.Rendering.Materials;

namespace TallyBloom.Services.Developer;

/// <summary>Tries colours out on the board's background, and sets how fast the board's hue drifts.</summary>
public sealed class HSVPanel : DeveloperPanel
{
    [Bind] private Slider sliderH = null!;
    [Bind] private Slider sliderS = null!;
    [Bind] private Slider sliderV = null!;
    [Bind] private InputField inputField = null!;
    [Bind] private Label hLabel = null!;
    [Bind] private Label sLabel = null!;
    [Bind] private Label vLabel = null!;

    private Material? _material;

    protected override void OnStart()
    {
        // The background is drawn plainly until this panel first needs to tint it.
        _material = Board?.background is { } background ? background.Material ??= Material.Create("Custom/UI-HSV") : null;
        // The board is looked up at each move, whereas _material is taken once, at start. Without
        // a board the sliders still update their labels.
        Follow(sliderH, hLabel, hue => Board?.setThemeHue(hue, needSave: true, add: true));
        Follow(sliderS, sLabel, saturation => _material?.SetFloat("_Saturation", saturation));
        Follow(sliderV, vLabel, value => _material?.SetFloat("_Value", value));
    }

    /// <summary>
    /// Shows the starting value without applying it, so opening the panel sets no colour. On a
    /// change, apply runs before Show, and 0.256 is displayed as 0.26.
    /// </summary>
    private static void Follow(Slider slider, Label label, Action<float> apply)
    {
        Show(slider.Value);
        slider.Changed += apply + Show;

        void Show(float value) => label.Text = $"{value:0.##}";
    }

    [Handler] private void onClickPerClick() => With<float>(inputField.Text, rate => Constants.ThemeCollectPerRate = rate);
    [Handler] private void onClickLevelWin() => With<float>(inputField.Text, rate => Constants.ThemeLevelWinRate = rate);
    [Handler] private void onClose() => OnClose();
}
