using TallyBloom.Engine.Text.Shaping;

namespace TallyBloom.Engine.Text.Layout;

/// <summary>A range of clusters, its width in ems, and the kind of break that ends it.</summary>
internal readonly record struct Line(int Start, int End, float Width, LineBreak EndedBy);
