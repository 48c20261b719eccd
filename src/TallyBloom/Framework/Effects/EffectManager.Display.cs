namespace TallyBloom.Framework.Effects;

// Rolling numbers and one-shot particle effects.
public sealed partial class EffectManager
{
    private const float RollSeconds = 0.4f;

    /// <summary>The effects that the board plays all the time, which stay loaded.</summary>
    private readonly Dictionary<string, Template?> persistEffectPrefab =
        new() { ["MatchLine"] = null, ["MatchOne"] = null, ["TargetCollect"] = null };

    /// <summary>Rolls the label from one number to the other. Null when they are equal.</summary>
    public Tween? showNumChangeAnim(Label label, long originNum, long currentNum)
    {
        if (originNum == currentNum) return null;

        // Progress is tweened rather than the number, which a float could not hold exactly.
        return label.Animate().Count(0, 1, RollSeconds, progress =>
            label.Text = Util.toThreeParts(originNum + (long)Math.Round((currentNum - originNum) * (double)progress)));
    }

    /// <summary>Plays an effect at a world position, and destroys it when it ends. Null for an unknown name.</summary>
    public Node? showParticleEffect(string particleName, Node parent, Vector2 position)
    {
        if (loadEffectGameObject(particleName)?.Instantiate(parent: null) is not { } node) return null;

        node.Active = false;
        node.SetParent(parent);
        node.WorldPosition = position;
        node.GetOrAdd<ParticleEffect>().DestroyWhenStopped = true;
        node.Active = true;
        return node;
    }

    public Template? loadEffectGameObject(string prefabName)
    {
        var staysLoaded = persistEffectPrefab.TryGetValue(prefabName, out var template);
        template ??= ResManager.Instance.LoadBuiltIn("Effect/" + prefabName);
        if (staysLoaded) persistEffectPrefab[prefabName] = template;
        return template;
    }
}
