namespace TallyBloom.Flow.Root;

/// <summary>The root of the game's scene.</summary>
public sealed partial class GameController : Component
{
    /// <summary>Where rewards fly when no screen has a coin counter of its own.</summary>
    [Bind] public Node coinEffectRoot { get; private set; } = null!;
}
