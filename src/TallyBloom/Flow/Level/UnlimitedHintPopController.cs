namespace TallyBloom.Flow.Level;

/// <summary>Tells the player, once per installation, that hints are free up to some level.</summary>
public sealed class UnlimitedHintPopController : UIPopupBase
{
    private const string ShownKey = "UnlimitedHintPop";

    [Bind] private Label contentLabel = null!;

    private Action<bool>? _callback;

    public static bool WasShown => LocalStorage.GetBool(ShownKey);

    /// <param name="callback">Gets true once the notice has been closed, or false at once when there is nothing to tell.</param>
    public static void createAndPopup(LevelType levelType, Action<bool>? callback)
    {
        if (WasShown || !ProfileManager.Instance.AreHintsFree(levelType))
        {
            callback?.Invoke(false);
            return;
        }

        UIManager.Instance.OpenPopup<UnlimitedHintPopController>(callback);
        LocalStorage.SetBool(ShownKey, true);
    }

    public override void Open(object?[] args)
    {
        base.Open(args);
        _callback = args.At<Action<bool>?>(0);
        contentLabel.Text = LocaleManager.LFormat(EnumTextKey.unlimited_hint_noti, ProfileManager.Instance.hintUnlimitedLevelMax);
    }

    public override void DestroySelf()
    {
        base.DestroySelf();
        _callback?.Invoke(true);
    }

    [Handler] private void onClose() => Close();
}
