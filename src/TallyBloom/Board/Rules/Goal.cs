namespace TallyBloom.Board.Rules;

/// <summary>What a goal code of the level tables asks for.</summary>
/// <param name="Extra">A worm's leaves, an ice worm's frozen cells, or the layers of a blue jar's ring.</param>
/// <param name="Extra2">The layers of an ice worm's ice.</param>
public readonly record struct Goal(TargetType Kind, int Extra = 0, int Extra2 = 0)
{
    public static Goal Decode(int code) => code switch
    {
        >= 310 and <= 314 => new Goal(TargetType.Worm, code % 10),
        >= 3200 and <= 3249 => new Goal(TargetType.IceWorm, code % 100 / 10, code % 10),
        >= 420 and <= 429 => new Goal(TargetType.BlurJar, code % 10),
        _ => new Goal((TargetType)code),
    };
}
