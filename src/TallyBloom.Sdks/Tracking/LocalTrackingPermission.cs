namespace TallyBloom.Sdks.Tracking;

/// <summary>Nothing that ships follows the player, so there is nothing to ask and no leave is claimed.</summary>
internal sealed class LocalTrackingPermission : ITrackingPermission
{
    public Task<bool> Request() => NextFrame.Answer(() => false);
}
