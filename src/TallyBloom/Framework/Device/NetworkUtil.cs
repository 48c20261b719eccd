using TallyBloom.Engine.Device;

namespace TallyBloom.Framework.Device;

/// <summary>Whether and how the device is online.</summary>
public static class NetworkUtil
{
    public static bool isNetworkConnected() => App.Current.Host.Device.Reachability != Reachability.None;

    /// <summary>The name that analytics records use.</summary>
    public static string getNetWorkType() => App.Current.Host.Device.Reachability switch
    {
        Reachability.None => "noInternet",
        Reachability.Carrier => "cellular",
        Reachability.LocalNetwork => "wifi",
        _ => "unknow",
    };
}
