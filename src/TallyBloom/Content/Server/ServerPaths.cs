/*
 * Lists request paths that begin with a slash, since NetworkManager.Send joins them straight to
 * the host; Send lets only Login through without a token.
 */
namespace TallyBloom.Content.Server;

/// <summary>The calls of the game server.</summary>
public static class ServerPaths
{
    public const string Login = "/session/login";
    public const string HeartBeat = "/session/heartBeat";
    public const string GetProfile = "/profile/get";
    public const string CreateProfile = "/profile/create";
    public const string UpdateProfile = "/profile/update";
    public const string BindProfile = "/profile/bind";
}
