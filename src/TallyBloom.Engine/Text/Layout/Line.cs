using TallyBloom.Engine.Text.Shaping;

namespace TallyBloom.Engine.Text.Layout;

/// <summary>The clusters from <paramref name="Start"/> up to <paramref name="End"/>, their width in ems, and why they end.</summary>
internal readonly record struct Line(int Start, int End, float Width, LineBreak EndedBy);
