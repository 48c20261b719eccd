namespace TallyBloom.Services;

/// <summary>The layer for ads and consent forms, which lies over all of the game's own.</summary>
internal sealed class ServiceLayer : SingletonPersistent<ServiceLayer>
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Node.Anchors = Anchors.Stretch;
    }

    protected override void OnEndOfFrame(float seconds)
    {
        if (Node.Parent?.Children[^1] != Node) Node.BringToFront();
    }
}
