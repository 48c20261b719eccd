namespace TallyBloom.Sdks.Ads;

/// <summary>Lists each ad unit with its state.</summary>
internal sealed class AdDebugView : ServiceDialog
{
    /// <summary>One for each <see cref="AdFormat"/>, in its order.</summary>
    [Bind] private AdDebugRow[] _rows = [];

    public void Show(IReadOnlyDictionary<AdFormat, HouseAdSlot> slots, IServiceScreens screens)
    {
        foreach (var (format, slot) in slots) _rows[(int)format].Show(slot, screens);
    }

    [Handler]
    private void OnClose() => DismissForGood();
}
