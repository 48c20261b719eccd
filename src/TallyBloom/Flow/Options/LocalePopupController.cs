/*
 * Pairs fifteen buttons with the entries of Language.All by position. Each button reports a tap to
 * ChangeLanguage, which switches only to a language that is not already selected and closes the
 * popup either way.
 */
namespace TallyBloom.Flow.Options;

/// <summary>The language popup: a button for each language, in its own name.</summary>
public sealed class LocalePopupController : UIPopupBase
{
    [Bind] private LocaleBtnController englishBtn = null!;
    [Bind] private LocaleBtnController germanBtn = null!;
    [Bind] private LocaleBtnController portugueseBtn = null!;
    [Bind] private LocaleBtnController frenchBtn = null!;
    [Bind] private LocaleBtnController spanishBtn = null!;
    [Bind] private LocaleBtnController indonesiaBtn = null!;
    [Bind] private LocaleBtnController chineseBtn = null!;
    [Bind] private LocaleBtnController chineseSimplifiedBtn = null!;
    [Bind] private LocaleBtnController polishBtn = null!;
    [Bind] private LocaleBtnController italianBtn = null!;
    [Bind] private LocaleBtnController japaneseBtn = null!;
    [Bind] private LocaleBtnController koreanBtn = null!;
    [Bind] private LocaleBtnController thaiBtn = null!;
    [Bind] private LocaleBtnController arabicBtn = null!;
    [Bind] private LocaleBtnController turkishBtn = null!;

    public static void createAndPopup() => UIManager.Instance.OpenPopup<LocalePopupController>();

    public override void Open(object?[] args)
    {
        base.Open(args);
        // The order must match Language.All, since a button gets its language from its place here
        // and not from its field name. Swapping two entries would make each of the two buttons
        // show and select the other's language.
        LocaleBtnController[] buttons =
        [
            englishBtn, germanBtn, portugueseBtn, frenchBtn, spanishBtn, indonesiaBtn, chineseBtn, chineseSimplifiedBtn,
            polishBtn, italianBtn, japaneseBtn, koreanBtn, thaiBtn, arabicBtn, turkishBtn,
        ];
        // Zip ends with the shorter sequence, so a sixteenth language would get no button.
        foreach (var (button, language) in buttons.Zip(Language.All)) button.Init(language.Id, this);
    }

    public void ChangeLanguage(SystemLanguage language)
    {
        if (!LocaleManager.Instance.IsSelecting(language)) LocaleManager.Instance.SwitchTo(language);
        Close();
    }

    [Handler] private void onClose() => Close();
}
