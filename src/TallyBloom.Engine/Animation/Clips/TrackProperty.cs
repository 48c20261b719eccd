namespace TallyBloom.Engine.Animation.Clips;

public enum TrackProperty
{
    /// <summary>Offset from where the node rests.</summary>
    X,

    /// <summary>Offset from where the node rests.</summary>
    Y,

    /// <summary>Degrees from the angle at which the node rests.</summary>
    Rotation,
    Scale,
    ScaleX,
    ScaleY,
    Alpha,

    /// <summary>Shown while the value is 1.</summary>
    Active,
}
