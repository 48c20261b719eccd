namespace TallyBloom.Framework.Resources;

/// <summary>Loads the game's font as it wakes, and has all text set in it.</summary>
public sealed class FontLoader : SingletonPersistent<FontLoader>
{
    public const string mainFontName = "CustomFont";

    private readonly Dictionary<string, Font> _loadedFonts = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsDestroyed || ResManager.Instance.LoadFont("font", mainFontName) is not { } font) return;
        Typesetter.Current.Font = _loadedFonts[mainFontName] = font;
    }
}
