using System.Globalization;

namespace TallyBloom.Data.Localization;

/// <summary>Chooses the language and answers every request for a text.</summary>
public sealed class LocaleManager : Singleton<LocaleManager>
{
    public const string STORAGE_KEY = "key_language";

    private readonly Dictionary<string, int> indexMap = [];
    private IReadOnlyList<TableLocale> _localeList = [];
    private SystemLanguage currentLanguage = SystemLanguage.English;

    /// <summary>The file codes of all the languages.</summary>
    public static IReadOnlyList<string> languageList { get; } =
        ["en", "de", "fr", "pt", "es", "in_ID", "zh", "zht", "pl", "it", "jp", "kr", "th", "ar", "tr"];

    public SystemLanguage CurrentLanguage => currentLanguage;

    private Language Current => Language.Find(currentLanguage) ?? Language.English;

    public static string L(string key, string? defaultString = null) => arabicFix(Instance.GetStringByKey(key, defaultString));

    public static string L(EnumTextKey enumKey, string? defaultString = null) => L(enumKey.ToString(), defaultString);

    public static string LFormat(EnumTextKey enumKey, int param0) => LFormat(enumKey.ToString(), param0);

    public static string LFormat(EnumTextKey enumKey, string param0) => LFormat(enumKey.ToString(), param0);

    public static string LFormat(EnumTextKey enumKey, string param0, string param1) =>
        LFormat(enumKey.ToString(), param0, param1);

    /// <summary>The text with its placeholders filled. A translation whose placeholders are broken shows as it is.</summary>
    public static string LFormat(string key, params ReadOnlySpan<object?> arguments)
    {
        var text = Instance.GetStringByKey(key);
        try
        {
            return arabicFix(string.Format(CultureInfo.InvariantCulture, text, arguments));
        }
        catch (FormatException)
        {
            return arabicFix(text);
        }
    }

    /// <summary>Drops the vowel marks of Arabic text. Joining and ordering its letters is the text renderer's work.</summary>
    public static string arabicFix(string unfixed) => Instance.currentLanguage == SystemLanguage.Arabic
        ? string.Concat(unfixed.Where(letter => letter is not ((>= '\u064B' and <= '\u0652') or '\u0670')))
        : unfixed;

    public void Init() => SetLanguageBySystem();

    /// <summary>Rebuilds the lookup from the current text table. A key that occurs twice keeps its first row.</summary>
    public void ResetTexts()
    {
        _localeList = TableManager.GetLocaleList() ?? [];
        indexMap.Clear();
        for (var index = 0; index < _localeList.Count; index++)
        {
            if (_localeList[index].key is { Length: > 0 } key) indexMap.TryAdd(key, index);
        }
    }

    /// <summary>Records the player's choice, without loading its texts: see <see cref="SwitchTo"/>.</summary>
    public void SetLanguage(SystemLanguage language)
    {
        if (language == currentLanguage) return;
        Use(language);
        LocalStorage.SetInt(STORAGE_KEY, (int)currentLanguage);
    }

    /// <summary>The whole change of language: records it, loads its texts and has every label redrawn.</summary>
    public void SwitchTo(SystemLanguage language)
    {
        SetLanguage(language);
        TableManager.resetLocaleList();
        ResetTexts();
        EventManager.Instance.TriggerEvent(EventManager.Keys.LanguageChanged);
    }

    public string CurrentLanguageName() => Current.FileCode;

    public string DefaultLanguageName() => Language.English.FileCode;

    public string GetLanguageText(SystemLanguage language) => Language.Find(language)?.DisplayName ?? "";

    public string CurrentLanguageText() => GetLanguageText(currentLanguage);

    public bool Supports(SystemLanguage language) => Language.Find(language) is not null;

    public bool IsSelecting(SystemLanguage lang) => Language.Find(lang) == Current;

    public void Validate()
    {
        if (!Supports(currentLanguage)) currentLanguage = SystemLanguage.English;
    }

    public string GetStringByKey(string? key, string? defaultString = null) =>
        key is not null && indexMap.TryGetValue(key, out var index)
            ? GetFinialString(index)
            : defaultString ?? key + " is not found";

    private string GetFinialString(int index) => _localeList[index].value ?? "";

    // Nothing is written, so the language follows the device until the player picks one.
    private void SetLanguageBySystem()
    {
        var stored = (SystemLanguage)LocalStorage.GetInt(STORAGE_KEY, (int)SystemLanguage.Unknown);
        Use(Supports(stored) ? stored : Language.OfCulture(App.Current.Host.Device.Culture));
    }

    private void Use(SystemLanguage language)
    {
        currentLanguage = language;
        Validate();
        Typesetter.Current.Language = Current.Tag;
    }
}
