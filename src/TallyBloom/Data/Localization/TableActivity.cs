namespace TallyBloom.Data.Localization;

/// <summary>The name of one live event. A downloaded table wins over the packaged one.</summary>
public sealed record TableActivity(int id, string? key, string? value)
{
    public const string CONFIG_NAME = "activity";

    private static readonly LanguageTable<TableActivity> _locales =
        new(CONFIG_NAME, name => ResManager.Instance.LoadJsonFromDownload(name), (id, key, value) => new(id, key, value));

    public static IReadOnlyList<TableActivity>? LoadTables() => _locales.Load();

    public static IReadOnlyList<TableActivity> ConvertFrom(JsonNode? jsonObj) => _locales.Convert(jsonObj);
}
