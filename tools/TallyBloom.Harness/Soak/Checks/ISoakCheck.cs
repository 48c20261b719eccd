namespace TallyBloom.Harness.Soak.Checks;

/// <summary>One thing that must hold however the game is played.</summary>
internal interface ISoakCheck
{
    /// <summary>It may be about to fail. Until it knows, only the sensible player acts.</summary>
    bool IsSuspicious => false;

    /// <param name="game">Before its first frame.</param>
    static ISoakCheck[] All(HeadlessGame game, Outages outages) =>
    [
        new LoggedErrorCheck(game.Log, outages), new LedgerCheck(game.Machine), new BlockedInputCheck(game),
        new DeadBoardCheck(game), new WayOnCheck(game), new PileUpCheck(game), new PopupStackCheck(),
    ];

    /// <summary>Asked after every turn. Null while all is well.</summary>
    string? FindFault(Sight sight);
}
