namespace TallyBloom.Engine.Device;

/// <summary>Whose conventions the game follows for remote keys, ad units and permissions. Desktops follow Android's.</summary>
public enum DevicePlatform
{
    Android,
    IOS,
}
