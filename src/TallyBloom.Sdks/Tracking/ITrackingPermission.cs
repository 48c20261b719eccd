namespace TallyBloom.Sdks.Tracking;

/// <summary>The system's leave to follow the player across other publishers' apps.</summary>
public interface ITrackingPermission
{
    /// <summary>Asks the player if that has not been done yet, and yields whether leave is given.</summary>
    Task<bool> Request();
}
