using System.Globalization;

namespace TallyBloom.Data.Localization;

/// <summary>A language that the game is translated into.</summary>
/// <param name="FileCode">The ending of its text tables' names.</param>
/// <param name="Tag">Its BCP 47 tag, by which fonts are chosen.</param>
public sealed record Language(SystemLanguage Id, string FileCode, string Tag, string DisplayName)
{
    public static Language English { get; } = new(SystemLanguage.English, "en", "en", "English");

    /// <summary>In the order of the language popup.</summary>
    public static IReadOnlyList<Language> All { get; } =
    [
        English,
        new(SystemLanguage.German, "de", "de", "Deutsch"),
        new(SystemLanguage.Portuguese, "pt", "pt", "Português"),
        new(SystemLanguage.French, "fr", "fr", "Français"),
        new(SystemLanguage.Spanish, "es", "es", "Español"),
        new(SystemLanguage.Indonesian, "in_ID", "id", "Indonesia"),
        new(SystemLanguage.ChineseTraditional, "zht", "zh-Hant", "繁體中文"),
        new(SystemLanguage.ChineseSimplified, "zh", "zh-Hans", "简体中文"),
        new(SystemLanguage.Polish, "pl", "pl", "Polskie"),
        new(SystemLanguage.Italian, "it", "it", "Italiano"),
        new(SystemLanguage.Japanese, "jp", "ja", "日本語"),
        new(SystemLanguage.Korean, "kr", "ko", "한국어"),
        new(SystemLanguage.Thai, "th", "th", "ไทย"),
        new(SystemLanguage.Arabic, "ar", "ar", "عربي"),
        new(SystemLanguage.Turkish, "tr", "tr", "Türkçe"),
    ];

    /// <summary>Null when the game is not translated into it.</summary>
    public static Language? Find(SystemLanguage id) =>
        id == SystemLanguage.Chinese ? Find(SystemLanguage.ChineseSimplified) : All.ToFind(language => language.Id == id);

    public static SystemLanguage OfCulture(CultureInfo culture) => culture.Name.Split('-') switch
    {
        ["zh"] => SystemLanguage.Chinese,
        ["zh", "Hant" or "TW" or "HK" or "MO", ..] => SystemLanguage.ChineseTraditional,
        ["zh", ..] => SystemLanguage.ChineseSimplified,
        var parts => All.ToFind(language => language.Tag == parts[0])?.Id ?? SystemLanguage.Unknown,
    };
}
