namespace TallyBloom.Board.Rules;

/// <summary>All there is to know about one cell, and what that allows.</summary>
public readonly record struct CellState
{
    public const int MaxIce = 7;

    /// <summary>1 to 9, or 0 for none. A cleared cell keeps the digit it had.</summary>
    public int Number { get; init; }

    public bool Empty { get; init; }

    /// <summary>Layers of ice left.</summary>
    public int Ice { get; init => field = Math.Clamp(value, 0, MaxIce); }

    public bool Stone { get; init; }

    /// <summary>Clearing a shell gives it another digit instead of emptying the cell.</summary>
    public bool Shell { get; init; }

    public bool Leaf { get; init; }
    public JarType Jar { get; init; }
    public int JarFill { get; init; }
    public int JarCapacity { get; init; }
    public FlowerStatus Flower { get; init; }
    public WormStatus Worm { get; init; }

    public bool IsJar => Jar != JarType.None;
    public bool IsJarFull => IsJar && JarFill > 0 && JarFill >= JarCapacity;

    /// <summary>Holds a digit that is still in play, whatever lies on it.</summary>
    public bool IsLive => !Empty && !Stone && !IsJar;

    public bool CanMatch => HasNumber && Ice == 0;
    public bool HasNumber => CanExchange && Worm != WormStatus.Leaf;
    public bool CanUseHammer => IsLive && Worm != WormStatus.Leaf;
    public bool CanExchange => IsLive && Flower != FlowerStatus.Closed;
    public bool CanSetIce => IsLive && Ice == 0;
    public bool CanSetLeaf => CanSetIce && Flower == FlowerStatus.None && !Leaf && !Shell;
    public bool CanSetBubble => CanExchange && Ice == 0;

    /// <summary>Whether a tap reaches the board while that booster is armed.</summary>
    public bool TakesTap(Props armed) => armed switch
    {
        Props.Hammer => CanUseHammer,
        Props.Exchange => HasNumber,
        Props.Bomb => !Stone && !IsJar && Worm != WormStatus.Leaf,
        _ => CanMatch,
    };
}
