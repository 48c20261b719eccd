using TallyBloom.Content.Server;

namespace TallyBloom.Data;

/// <summary>What identifies this build, and where its links lead.</summary>
public static class Config
{
    /// <summary>The version that players see.</summary>
    public static string Version { get; } = typeof(Config).Assembly.GetName().Version!.ToString(fieldCount: 3);

    /// <summary>The content version: downloads and live events are chosen by it.</summary>
    public const int AppVersion = 4;
    public const string displayName = "Tally Bloom";
    public const string packageName = "net.quorvale.glimmerdrop";

    public static bool IsDebug => false;

    public static string privacyUrl => Game.Settings.Links.Privacy;

    public static string termsUrl => Game.Settings.Links.Terms;

    public static string appstoreUrl => Game.Settings.Links.IosStore;

    public static string googleplayUrl => Game.Settings.Links.AndroidStore;

    public static string twitterUrl => Game.Settings.Links.Twitter.Web;

    public static string instagramUrl => Game.Settings.Links.Instagram.Web;

    public static string facebookUrl => Game.Settings.Links.Facebook.Web;

    public static string tiktokUrl => Game.Settings.Links.Tiktok.Web;

    public static int GetBuildStatus() => 0;

    /// <summary>Empty for every kind, unless the settings name a game server to log in to.</summary>
    public static string GetServerURL(ServerURLType urlType) =>
        urlType == ServerURLType.LOGIN_SERVER_URL ? Game.Settings.Server.Address : "";
}
