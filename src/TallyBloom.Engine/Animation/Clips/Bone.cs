/*
 * Turns a track's value into a change on one node: position and rotation values are added to the
 * stored rest pose, while scale, alpha and active values replace what the node has.
 */
namespace TallyBloom.Engine.Animation.Clips;

/// <summary>An animated node, with the pose it rests in.</summary>
internal readonly record struct Bone(Node Node, Vector2 RestPosition, float RestRotation)
{
    public void Set(TrackProperty property, float value)
    {
        switch (property)
        {
            case TrackProperty.X: Node.Position = Node.Position with { X = RestPosition.X + value }; break;
            case TrackProperty.Y: Node.Position = Node.Position with { Y = RestPosition.Y + value }; break;
            case TrackProperty.Rotation: Node.Rotation = RestRotation + value; break;
            case TrackProperty.Scale: Node.SetScale(value); break;
            case TrackProperty.ScaleX: Node.Scale = Node.Scale with { X = value }; break;
            case TrackProperty.ScaleY: Node.Scale = Node.Scale with { Y = value }; break;
            case TrackProperty.Alpha: Node.Alpha = value; break;
            // Values between keys are interpolated, so a linear track from 0 to 1 switches the
            // node on half-way.
            case TrackProperty.Active: Node.Active = value >= 0.5f; break;
        }
    }
}
