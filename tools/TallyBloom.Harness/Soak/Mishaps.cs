namespace TallyBloom.Harness.Soak;

/// <summary>What happens to a game from outside: it is minimised, closed, killed, held up, or its clock is changed.</summary>
internal sealed class Mishaps(HeadlessGame game, Dice dice, Outages outages)
{
    /// <summary>Some players never close the game, which gives a leak the time to show.</summary>
    private readonly bool _restarts = dice.Chance(0.7);

    /// <summary>From seconds to weeks.</summary>
    private TimeSpan AnyWhile => TimeSpan.FromSeconds(Math.Pow(10, dice.Between(0.5f, 6.3f)));

    /// <summary>Lets one happen, and says which.</summary>
    public string Strike() => dice.OneOf(outages.Begin, outages.Begin, Minimise, Restart, Restart, JumpClock, Stall)();

    private string Minimise()
    {
        var away = AnyWhile;
        game.App.SetPaused(true);
        game.Machine.Clock.Advance(away);
        game.App.SetPaused(false);
        return $"minimise for {away:g}";
    }

    private string Restart()
    {
        if (!_restarts) return JumpClock();

        var (orderly, away) = (dice.Chance(0.5), AnyWhile);
        game.Restart(orderly, away);
        return $"{(orderly ? "quit" : "crash")}, and start after {away:g}";
    }

    private string JumpClock()
    {
        var jump = dice.Chance(0.5) ? AnyWhile : -AnyWhile;
        game.Machine.Clock.AdjustTime(game.Machine.Clock.GetUtcNow() + jump);
        return $"move the clock by {jump:g}";
    }

    private string Stall()
    {
        var usual = game.FrameSeconds;
        game.FrameSeconds = App.MaxStep;
        game.Advance(dice.Between(0.3f, 5));
        game.FrameSeconds = usual;
        return "very long frames";
    }
}
