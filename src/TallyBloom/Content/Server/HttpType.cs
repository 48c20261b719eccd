/*
 * Decides whether a request is sent as GET or POST.
 */
namespace TallyBloom.Content.Server;

public enum HttpType
{
    GET = 0,
    POST = 1,
}
