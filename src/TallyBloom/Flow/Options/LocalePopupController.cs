namespace TallyBloom.Flow.Options;

/// <summary>The language popup: a button for each language, in its own name.</summary>
public sealed class LocalePopupController : UIPopupBase
{
    [Bind] private Node buttonGrid = null!;
    [Bind] private Template buttonTemplate = null!;

    public static void createAndPopup() => UIManager.Instance.OpenPopup<LocalePopupController>();

    public override void Open(object?[] args)
    {
        base.Open(args);
        foreach (var language in Language.All) buttonTemplate.Instantiate<LocaleBtnController>(buttonGrid).Init(language.Id, this);
        UIManager.AddButtonClickSound(buttonGrid);
    }

    public void ChangeLanguage(SystemLanguage language)
    {
        if (!LocaleManager.Instance.IsSelecting(language)) LocaleManager.Instance.SwitchTo(language);
        Close();
    }

    [Handler] private void onClose() => Close();
}
