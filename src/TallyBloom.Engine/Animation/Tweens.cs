namespace TallyBloom.Engine.Animation;

public static class Tweens
{
    public static Tween Animate(this Node node) => App.Current.Tweens.Add(new Tween(node));

    public static Tween Animate(this Component component) => component.Node.Animate();

    /// <summary>Stops, where they stand, the tweens that were started on this node.</summary>
    public static void StopTweens(this Node node) => App.Current.Tweens.StopOwnedBy(node);
}
