using TallyBloom.Engine.Device;

namespace TallyBloom.Services.Consent;

/// <summary>The step between consent and the ads, in which iOS asks for leave to track the player.</summary>
public static class ATTrackingCheck
{
    /// <summary>Completes whatever the answer is: the ad service reads that for itself.</summary>
    public static void CheckATT(Action? completion)
    {
        if (App.Current.Host.Device.Platform != DevicePlatform.IOS) completion?.Invoke();
        else Game.Services.Tracking.Request().Then(_ => completion?.Invoke());
    }
}
