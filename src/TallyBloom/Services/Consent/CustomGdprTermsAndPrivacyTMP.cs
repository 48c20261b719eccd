namespace TallyBloom.Services.Consent;

/// <summary>Opens the links in its node's text. A link's id is its address.</summary>
public sealed class CustomGdprTermsAndPrivacyTMP : Component, IPointerClickHandler
{
    private Label _tmp = null!;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (_tmp.LinkAt(pointer.WorldPosition) is { } address) App.Current.Host.Device.OpenUrl(address);
    }

    protected override void OnCreate()
    {
        _tmp = Node.Require<Label>();
        Node.CatchesTaps = true;
    }
}
