namespace TallyBloom.Board.Targets;

/// <summary>A picture in flight, which may draw a trail behind it.</summary>
public sealed class TargetFlyer : Component
{
    [Bind] private Node effectNode = null!;
    [Bind] private Image targetImage = null!;

    /// <summary>A bare digit would be lost among those that it flies over.</summary>
    [Bind] private Node digitTile = null!;

    public void Show(Sprite? sprite, bool onTile = false) => (targetImage.Sprite, digitTile.Active) = (sprite, onTile);

    public void ShowTrail(string effect) => EffectManager.Instance.showParticleEffect(effect, effectNode, Node.WorldPosition);

    /// <summary>The picture goes, and what is left of the trail dies away.</summary>
    public void Vanish()
    {
        targetImage.Opacity = 0;
        effectNode.GetInChildren<ParticleEffect>()?.StopLooping();
    }
}
