namespace TallyBloom.Engine.Animation.Clips;

/// <summary>
/// A jointed character: the nodes under it are its bones, each turning about its pivot and carrying those below.
/// </summary>
public sealed class Rig : ClipPlayer
{
    /// <summary>A higher track is posed later, so it wins the bones that it shares with a lower one.</summary>
    public void SetAnimation(int track, string name, bool loop) => Play(track, name, loop);
}
