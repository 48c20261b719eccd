/*
 * Stands for one language: Init writes its name on both faces and shows one of them, and a tap
 * hands the language to the popup, which does the switching.
 */
namespace TallyBloom.Flow.Options;

/// <summary>One language in the language popup, with a plain and a selected face.</summary>
public sealed class LocaleBtnController : Component
{
    [Bind] private Button btn = null!;
    [Bind] private Button btnSelected = null!;
    [Bind] private Label text = null!;
    [Bind] private Label textSelected = null!;

    private LocalePopupController _parentCtrl = null!;
    private SystemLanguage _language;

    public void Init(SystemLanguage language, LocalePopupController popup)
    {
        (_language, _parentCtrl) = (language, popup);
        text.Text = textSelected.Text = LocaleManager.Instance.GetLanguageText(language);
        btnSelected.Node.Active = LocaleManager.Instance.IsSelecting(language);
        // The opposite of the selected face, so exactly one of the two can be tapped.
        btn.Node.Active = !btnSelected.Node.Active;
    }

    [Handler] private void OnClick() => _parentCtrl.ChangeLanguage(_language);
}
