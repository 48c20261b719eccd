namespace TallyBloom.Board.Levels;

/// <summary>All that differs between a level of the campaign, a daily challenge and a post-card level.</summary>
public abstract class LevelVariant : ILayerSource
{
    public abstract LevelType Type { get; }

    /// <summary>The level's row in its own table. That of a live level is 0 until one has been drawn.</summary>
    public abstract int Id { get; }

    /// <summary>The kind as analytics spells it.</summary>
    public string Kind => Type.ToString();

    /// <summary>A daily challenge or a post-card level, whose own screen waits hidden under the board.</summary>
    public bool IsLive => Type != LevelType.normal;

    /// <summary>The name that popups give the level.</summary>
    public abstract string Title { get; }

    /// <summary>The shorter name above the board, whole and in two parts.</summary>
    internal abstract (string Whole, string Lead, string Tail) Heading { get; }

    /// <summary>The preference key of the board in progress.</summary>
    public abstract string SaveKey { get; }

    /// <summary>The key of the board as it was first dealt, where a retry plays that one again.</summary>
    public virtual string? OriginalKey => null;

    public abstract int[] DrawIce();

    public abstract int[] DrawGrass(IReadOnlyCollection<int>? flowerColumns = null);

    internal abstract TableLevel? FindRow(int id);

    /// <summary>The row to deal a fresh board from.</summary>
    internal abstract TableLevel? ChooseRow();

    /// <summary>Takes over what a saved board says about the level.</summary>
    internal abstract void Resume(SavedBoard saved);

    internal virtual void ReportProgress(int percent) { }

    /// <summary>Tells the screen that the level was started from that the player is coming back without a win.</summary>
    internal virtual void AnnounceExit() { }

    /// <param name="from">For analytics: what led into the level.</param>
    internal void LogEnter(string from) => LogManager.Instance.logLevelEnter(Id, from, Kind);

    /// <summary>Records the win and forgets the level's boards.</summary>
    internal virtual void Complete()
    {
        LocalStorage.DeleteKey(SaveKey);
        if (OriginalKey is not null) LocalStorage.DeleteKey(OriginalKey);
    }
}
