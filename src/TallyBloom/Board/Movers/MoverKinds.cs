namespace TallyBloom.Board.Movers;

public static class MoverKinds
{
    /// <summary>The targets that sit on a cell and move on when they are missed, in the order in which they act.</summary>
    public static IReadOnlyList<TargetType> All { get; } = [TargetType.Bubble, TargetType.Worm, TargetType.IceWorm];

    public static bool IsMover(this TargetType kind) => All.Contains(kind);
}
