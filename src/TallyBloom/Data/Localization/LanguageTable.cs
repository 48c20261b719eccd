namespace TallyBloom.Data.Localization;

/// <summary>A table of texts that has one file for each language.</summary>
internal sealed class LanguageTable<TRow>(
    string stem, Func<string, JsonNode?> loadFile, Func<int, string?, string?, TRow> makeRow)
{
    private readonly RunLocal<TRow[]?> _lastLoaded = new();

    /// <summary>The rows in the current language; when its file does not load, the rows loaded before, if any.</summary>
    public TRow[]? Load()
    {
        if (loadFile($"{stem}_{LocaleManager.Instance.CurrentLanguageName()}") is { } file) _lastLoaded.Value = Convert(file);
        return _lastLoaded.Value;
    }

    public TRow[] Convert(JsonNode? rows) => rows.Map(row => makeRow(row.Int("id"), row.Text("key"), row.Text("value")));
}
