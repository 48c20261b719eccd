using TallyBloom.Engine.Rendering.Materials;

namespace TallyBloom.Framework.Device;

/// <summary>Greys images out, and converts points between the screen and the world.</summary>
public static class UIUtil
{
    private static readonly RunLocal<Material?> grayMat = new(() => Create("Custom/UI-GrayScale", "GrayScale shader not found."));

    private static readonly RunLocal<Material?> cardGrayMat =
        new(() => Create("Custom/UISingleColor", "Single Color shader not found."));

    public static void SetImageGray(Image image) => image.Material = grayMat.Value;

    public static void setImageCardGray(Image image) => image.Material = cardGrayMat.Value;

    public static void RecoverGrayImage(Image image) => image.Material = null;

    /// <summary>The world point under a pixel, counted from the screen's bottom-left corner.</summary>
    public static Vector2 ScreenToUISpace(Node canvas, Vector2 screenPoint) =>
        canvas.ToWorld(App.Current.Screen.PixelToCanvas(screenPoint));

    public static Vector2 WorldToUISpace(Node canvas, Vector2 worldPoint) =>
        ScreenToUISpace(canvas, App.Current.Screen.CanvasToPixel(App.Current.Screen.WorldToCanvas(worldPoint)));

    /// <summary>Undoes the shrinking that content gets on a tablet.</summary>
    public static Vector2 fixPosByInPad(Vector2 worldPoint) =>
        DeviceHelper.Instance.IsPad() ? worldPoint / Constants.PadScale : worldPoint;

    private static Material? Create(string shader, string errorWhenMissing)
    {
        var material = Material.Create(shader);
        if (material is null) Log.Error(errorWhenMissing);
        return material;
    }
}
