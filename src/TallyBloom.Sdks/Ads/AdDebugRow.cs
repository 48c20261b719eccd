/*
 * Copies a slot's unit id, impression count and loaded state into its views when Show is called;
 * later changes to the slot need another call.
 */
namespace TallyBloom.Sdks.Ads;

/// <summary>One ad unit in the debug view.</summary>
internal sealed class AdDebugRow : Component
{
    [Bind] private Label _unit = null!;
    [Bind] private Label _impressions = null!;
    [Bind] private Node _loaded = null!;
    [Bind] private Node _notLoaded = null!;

    public void Show(HouseAdSlot slot, IServiceScreens screens)
    {
        _unit.Text = slot.UnitId;
        _impressions.Text = $"{screens.Text("ad_debug_shown")} {slot.Impressions}";
        (_loaded.Active, _notLoaded.Active) = (slot.IsLoaded, !slot.IsLoaded);
    }
}
