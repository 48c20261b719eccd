using TallyBloom.Engine.Text.Shaping;

namespace TallyBloom.Engine.Text.Layout;

/// <summary>A cluster in its place: its left edge, its width and the height of the middle of its line.</summary>
internal readonly record struct PlacedCluster(Cluster Cluster, float Left, float Width, float Middle);
