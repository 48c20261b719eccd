using TallyBloom.Engine.Widgets;

namespace TallyBloom.Engine.Rendering;

/// <summary>
/// The opacity that a subtree is drawn with, for its pictures and for its words apart. They differ only under a node that
/// fades in turn: as it comes in, its pictures reach full cover by half way and its words fill the second half; going out,
/// the words go first. So two screens that cross never show their counters, buttons or titles through each other.
/// </summary>
internal readonly record struct Fade(float Pictures, float Words)
{
    public static readonly Fade None = new(1, 1);

    public Fade Through(Node node) => node.FadesInTurn && node.Alpha < 1
        ? new Fade(Pictures * Math.Min(1, 2 * node.Alpha), Words * Math.Max(0, 2 * node.Alpha - 1))
        : new Fade(Pictures * node.Alpha, Words * node.Alpha);

    public float Of(Graphic graphic) => graphic is Label ? Words : Pictures;
}
