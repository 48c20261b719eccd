/*
 * Builds the gallery scene from markup embedded in the assembly, and prepares the widgets that
 * need values set in code. Open needs a current App, under whose scene root it places the gallery.
 * OnStart then fits it to the screen and sets the shader values, and OpenPopup answers a handler
 * call from the markup.
 */
using TallyBloom.Engine.Animation;
using TallyBloom.Engine.Templates;
using TallyBloom.Engine.Widgets;
using TallyBloom.Framework.Resources;

namespace TallyBloom.Harness.Gallery;

/// <summary>A scene with every widget of the engine, to look at and to test on.</summary>
internal sealed class WidgetGallery : Component
{
    public const string CommandName = "gallery";

    private const float PopupSeconds = 0.3f;

    [Bind] private Image hueShifted = null!;
    [Bind] private Image rectHole = null!;
    [Bind] private Image circleHole = null!;
    [Bind] private Node popup = null!;

    public static WidgetGallery Open()
    {
        // The value is discarded: the loader is touched only so that its instance exists before
        // the template is read.
        _ = FontLoader.Instance;
        var assembly = typeof(WidgetGallery).Assembly;
        var atlas = AtlasLoader.Instance.GetAtlas(AtlasLoader.AtlasName.Common)!;
        // The resource is looked up under this type's namespace, so moving either the class or the
        // markup breaks the lookup.
        using var markup = assembly.GetManifestResourceStream(typeof(WidgetGallery), "WidgetGallery.xml")!;
        var context = new TemplateContext(new ComponentCatalog(assembly), atlas.GetSprite);
        var template = TemplateReader.Read(TemplateReader.ParseMarkup(markup), context);
        return template.Instantiate<WidgetGallery>(App.Current.Scene.Root);
    }

    protected override void OnStart()
    {
        var screen = App.Current.Screen;
        // Shrinks on a canvas shorter than the design height, to 0.5 at half of it, and never
        // enlarges. This comes before the holes' centres are measured, since scaling can move
        // them.
        Node.SetScale(MathF.Min(1, screen.CanvasSize.Y / Screen.DesignHeight));
        hueShifted.Material!.SetFloat("_Hue", 120);
        rectHole.Material!.SetVector("_Center", screen.WorldToCanvas(rectHole.Node.WorldPosition));
        rectHole.Material.SetFloat("_SliderX", 130);
        rectHole.Material.SetFloat("_SliderY", 62);
        circleHole.Material!.SetVector("_Center", screen.WorldToCanvas(circleHole.Node.WorldPosition));
        circleHole.Material.SetFloat("_Slider", 72);
    }

    [Handler]
    private void OpenPopup()
    {
        (popup.Active, popup.Alpha, popup.Scale) = (true, 0, Vector2.Zero);
        // The popup was just reset to invisible and zero size, so each opening plays from the
        // start.
        popup.Animate().ScaleTo(1, PopupSeconds, Ease.OutBack).And.FadeTo(1, PopupSeconds);
    }
}
