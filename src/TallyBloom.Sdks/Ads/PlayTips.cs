namespace TallyBloom.Sdks.Ads;

/// <summary>Deals the play tips in turn, so that an ad never draws on the generator that deals the boards.</summary>
internal sealed class PlayTips(IServiceScreens screens)
{
    public const int Count = 6;

    private int _dealt;

    public PlayTip Next()
    {
        var index = _dealt++ % Count;
        return new PlayTip(index, screens.Text($"ad_tip_{index + 1}_title"), screens.Text($"ad_tip_{index + 1}"));
    }
}
