namespace TallyBloom.Harness.Soak.Checks;

/// <summary>A state that is fine for a moment and a fault when it lasts.</summary>
internal abstract class StallCheck(HeadlessApp game, string fault, float suspiciousAfter, float faultAfter) : ISoakCheck
{
    private double _lastFine;

    public bool IsSuspicious => Lasted > suspiciousAfter;

    protected HeadlessApp Game => game;

    private double Lasted { get; set; }

    public string? FindFault(Sight sight)
    {
        if (!IsStalled(sight)) _lastFine = game.SecondsPlayed;
        Lasted = game.SecondsPlayed - _lastFine;
        return Lasted > faultAfter ? $"{fault} for {Lasted:0} s." : null;
    }

    protected abstract bool IsStalled(Sight sight);
}
