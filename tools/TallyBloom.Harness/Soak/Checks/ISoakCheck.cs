namespace TallyBloom.Harness.Soak.Checks;

/// <summary>One thing that must hold however the game is played.</summary>
internal interface ISoakCheck
{
    /// <summary>It may be about to fail. Until it knows, only the sensible player acts.</summary>
    bool IsSuspicious => false;

    /// <summary>Asked after every turn. Null while all is well.</summary>
    string? FindFault(Sight sight);
}
