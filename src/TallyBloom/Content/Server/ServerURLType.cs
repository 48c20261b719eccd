namespace TallyBloom.Content.Server;

/// <summary>The kinds of address that a game server hands out.</summary>
public enum ServerURLType
{
    LOGIN_SERVER_URL = 0,
    RESOURCES_SERVER_URL = 1,
    NOTICE_SERVER_URL = 2,
    FB_CDN_RESOURCE_URL = 3,
    LOG_SERVER_URL = 4,
    LOG_SERVER_URL_2 = 5,
    SHARE_URL = 7,
    ECPM_URL = 8,
}
