namespace TallyBloom.Flow.Home;

/// <summary>Gives an image its dusk picture, in a template that is packed only once for both themes.</summary>
public sealed class ThemedImage : Component
{
    private Sprite? _day;

    /// <summary>Shows the picture of the current theme. The loading picture is made before the theme is known, so it asks again.</summary>
    public void Apply()
    {
        if (Node.Get<Image>() is not { } image) return;
        _day ??= image.Sprite;
        if (_day is null) return;
        var dusk = ProfileManager.Instance.getThemeId() == 1 ? AtlasLoader.Instance.themeAtlas?.GetSprite(_day.Name) : null;
        image.Sprite = dusk ?? _day;
    }

    /// <summary>Every themed image under the node follows the current theme.</summary>
    public static void ApplyAll(Node root)
    {
        foreach (var themed in root.GetAllInChildren<ThemedImage>()) themed.Apply();
    }

    protected override void OnCreate() => Apply();
}
