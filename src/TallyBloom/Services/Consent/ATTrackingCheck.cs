namespace TallyBloom.Services.Consent;

/// <summary>The step between consent and the ads, in which iOS asks for leave to track the player.</summary>
public static class ATTrackingCheck
{
    /// <summary>Completes whatever the answer is: the ad service reads that for itself.</summary>
    public static void CheckATT(Action? completion)
    {
        if (DeviceHelper.IsIos) Game.Services.Tracking.Request().Then(_ => completion?.Invoke());
        else completion?.Invoke();
    }
}
