namespace TallyBloom.Data.Localization;

/// <summary>Keeps its node's label in the current language. Without a text for its key, the label is left as it is.</summary>
public sealed class LocaleText : Component
{
    private Label? _text;

    [Bind(TextKey = true)]
    public string key { get; set; } = "";

    public void Locale()
    {
        _text ??= Node.Require<Label>();
        if (LocaleManager.L(key, "") is { Length: > 0 } text) _text.Text = text;
    }

    protected override void OnStart()
    {
        Locale();
        this.Listen(EventManager.Keys.LanguageChanged, Locale);
    }
}
