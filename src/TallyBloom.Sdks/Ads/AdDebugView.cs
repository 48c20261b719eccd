namespace TallyBloom.Sdks.Ads;

/// <summary>Lists each ad unit with its state.</summary>
internal sealed class AdDebugView : ServiceDialog
{
    /// <summary>One row for each <see cref="AdFormat"/>, in its order.</summary>
    [Bind] private Node _rows = null!;

    public void Show(IReadOnlyDictionary<AdFormat, HouseAdSlot> slots, IServiceScreens screens)
    {
        foreach (var (format, slot) in slots) _rows.Children[(int)format].Require<AdDebugRow>().Show(slot, screens);
    }

    [Handler]
    private void OnClose() => DismissForGood();
}
