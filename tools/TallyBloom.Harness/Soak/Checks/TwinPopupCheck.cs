using TallyBloom.Framework.Screens;

namespace TallyBloom.Harness.Soak.Checks;

/// <summary>No tap or timer opens a popup that is open already.</summary>
internal sealed class TwinPopupCheck : ISoakCheck
{
    public string? FindFault(Sight sight) => sight.Screens.OfType<UIPopupBase>().Where(popup => !popup.IsClosing)
        .CountBy(popup => popup.GetType().Name).Where(kind => kind.Value > 1).Select(kind => $"{kind.Key} is open twice.").FirstOrDefault();
}
