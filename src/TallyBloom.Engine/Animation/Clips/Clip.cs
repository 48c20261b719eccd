namespace TallyBloom.Engine.Animation.Clips;

/// <summary>Key frames for the nodes under an <see cref="Animator"/> or a <see cref="Rig"/>.</summary>
/// <param name="PlaysOnEnable">Starts by itself whenever its component is enabled.</param>
/// <param name="EndHandler">The template handler that its last frame calls.</param>
/// <param name="Next">The clip that follows it.</param>
public sealed record Clip(
    string Name, IReadOnlyList<Track> Tracks, bool Loops, bool PlaysOnEnable, string? EndHandler, string? Next)
{
    public float Length { get; } = Tracks.Select(track => track.Keys[^1].Time).DefaultIfEmpty().Max();
}
