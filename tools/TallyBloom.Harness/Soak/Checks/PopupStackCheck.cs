/*
 * Looks at the popups in one frame that are not closing, and reports two of the same type, or one
 * of three kinds that lies over another.
 */
using TallyBloom.Flow.Level;
using TallyBloom.Flow.Notices;
using TallyBloom.Framework.Screens;

namespace TallyBloom.Harness.Soak.Checks;

/// <summary>Popups stack only as they are meant to, however taps and timers fall.</summary>
internal sealed class PopupStackCheck : ISoakCheck
{
    public string? FindFault(Sight sight)
    {
        var open = sight.Screens.OfType<UIBase>()
            .Where(screen => screen is (UIPopupBase or UseTipController) and not LoadingController && !screen.IsClosing).ToList();
        if (open.CountBy(popup => popup.GetType().Name).FirstOrDefault(kind => kind.Value > 1).Key is { } twin)
            return $"{twin} is open twice.";

        // Screens come from the bottom up, so these three kinds pass only as the lowest one open.
        var intruder = open.Skip(1)
            .FirstOrDefault(popup => popup is LevelVictoryController or ReviveTipsController or UseTipController);
        return intruder is null ? null : $"{intruder.GetType().Name} lies over {open[0].GetType().Name}.";
    }
}
