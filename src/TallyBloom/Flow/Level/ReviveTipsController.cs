namespace TallyBloom.Flow.Level;

/// <summary>Says that no pair is left.</summary>
public static class ReviveTipsController
{
    public static void createAndPopup(Action? callback) => Timers.After(0, () => callback?.Invoke());
}
