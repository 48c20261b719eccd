namespace TallyBloom.Content.Server;

/// <summary>The two digits that tell which call an error number came from.</summary>
public sealed class HttpErrorCode : Singleton<HttpErrorCode>
{
    internal static string PrefixOf(string path) => path switch
    {
        ServerPaths.Login => "01",
        ServerPaths.GetProfile => "02",
        ServerPaths.CreateProfile => "03",
        ServerPaths.UpdateProfile => "04",
        ServerPaths.BindProfile => "05",
        ServerPaths.HeartBeat => "06",
        _ => "00",
    };
}
