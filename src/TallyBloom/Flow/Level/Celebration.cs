namespace TallyBloom.Flow.Level;

/// <summary>What the full-screen result popups have in common.</summary>
internal static class Celebration
{
    private const float RevealSeconds = 0.3f;

    /// <summary>Gives a stretching root the design screen's size, which its tablet scale then fits to the display.</summary>
    public static void FitOnTablet(Node rootNode)
    {
        if (!DeviceHelper.Instance.IsPad()) return;
        rootNode.SizeDelta += new Vector2(Screen.DesignWidth, Screen.DesignHeight) - DeviceHelper.Instance.getUIScreenSize();
    }

    public static void ShowFireworks(Node popup)
    {
        EffectManager.Instance.showParticleEffect("yanhua", popup, Vector2.Zero);
        AudioManager.Instance.playSound(AudioNames.Fireworks);
    }

    /// <summary>Call it just before a won day, or a won cell of a post card, changes its look.</summary>
    public static void ShowReveal(Node screen, Vector2 position)
    {
        App.Current.Dissolve(RevealSeconds);
        EffectManager.Instance.showParticleEffect("CellReveal", screen, position);
    }
}
