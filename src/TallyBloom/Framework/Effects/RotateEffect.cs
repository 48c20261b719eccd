namespace TallyBloom.Framework.Effects;

/// <summary>Turns its node clockwise for as long as it is shown.</summary>
public sealed class RotateEffect : Component
{
    private const float FullTurn = 360;

    /// <summary>Seconds for one turn.</summary>
    [Bind] private float rotateTime = 20;

    private float _speed;

    protected override void OnStart() => _speed = FullTurn / rotateTime;

    protected override void OnUpdate(float seconds) => Node.Rotation = (Node.Rotation - seconds * _speed) % FullTurn;
}
