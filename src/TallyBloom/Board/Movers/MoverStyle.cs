namespace TallyBloom.Board.Movers;

/// <summary>The pictures and the pace of one kind of mover.</summary>
/// <param name="CatchSeconds">From the hit until it counts.</param>
/// <param name="Trail">The effect that follows it through the air, if any.</param>
internal sealed record MoverStyle(
    TargetType Kind, string Sprite, string CatchEffect, float CatchSeconds, float JumpSeconds = 0.8f, string? Trail = null);
