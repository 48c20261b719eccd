namespace TallyBloom.Flow.Home;

/// <summary>Gives an image its dusk picture, in a template that is packed only once for both themes.</summary>
public sealed class ThemedImage : Component
{
    protected override void OnCreate()
    {
        if (ProfileManager.Instance.getThemeId() == 1 && Node.Get<Image>() is { Sprite: { } day } image)
            image.Sprite = AtlasLoader.Instance.themeAtlas?.GetSprite(day.Name) ?? day;
    }
}
