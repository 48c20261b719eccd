namespace TallyBloom.Flow.Guides;

/// <summary>Remembers which guides the player has been through.</summary>
public static class GuideUtil
{
    public static bool IsGuideFinished(GuideStep step) => LocalStorage.GetBool(KeyOf(step));

    public static void SetGuideFinished(GuideStep step) => LocalStorage.SetBool(KeyOf(step), true);

    private static string KeyOf(GuideStep step) => "guide_" + step;
}
