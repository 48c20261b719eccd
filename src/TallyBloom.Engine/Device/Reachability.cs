/*
 * Says how the machine is connected; DesktopDevice reports only None or LocalNetwork.
 */
namespace TallyBloom.Engine.Device;

public enum Reachability
{
    None,
    Carrier,
    LocalNetwork,
}
