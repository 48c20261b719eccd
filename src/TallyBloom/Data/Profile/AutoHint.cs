namespace TallyBloom.Data.Profile;

/// <summary>The player's switch for automatic hints, which both the settings and the pause menu show.</summary>
public static class AutoHint
{
    public const string Key = "AutoHintFlag";

    public static bool IsOn => LocalStorage.GetBool(Key, defaultValue: true);

    public static void Toggle() => LocalStorage.SetBool(Key, !IsOn);
}
