/*
 * Reads interface texts through a shared LanguageTable, which adds the current language's file
 * code to the stem, as in locale_en.
 */
namespace TallyBloom.Data.Localization;

/// <summary>One interface text.</summary>
public sealed record TableLocale(int id, string? key, string? value)
{
    public const string CONFIG_NAME = "locale";

    private static readonly LanguageTable<TableLocale> _locales =
        new(CONFIG_NAME, name => ResManager.Instance.LoadJsonConfig(name), (id, key, value) => new(id, key, value));

    /// <summary>
    /// Null only until some language has loaded; after that a failed load returns the earlier rows.
    /// </summary>
    public static IReadOnlyList<TableLocale>? LoadTables() => _locales.Load();

    public static IReadOnlyList<TableLocale> ConvertFrom(JsonNode? jsonObj) => _locales.Convert(jsonObj);
}
