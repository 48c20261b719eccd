/*
 * Plays one seeded game without a window until its time is up or something throws. The constructor
 * prepares the machine, the outages, the game and the checks; PlayFor then alternates a look at
 * the screen with one act and a step of game time. Faults travel as exceptions up to Play, which
 * turns them into text on the result. The starting profile, the outages and the players draw from
 * one dice, so adding or reordering a draw changes what a seed replays.
 */
using TallyBloom.Harness.Soak.Checks;

namespace TallyBloom.Harness.Soak;

/// <summary>One seed's soak: a player, a monkey and mishaps take turns, and every check is asked after each turn.</summary>
internal sealed class SoakRun : IDisposable
{
    private const int TrailLength = 14;
    private const double IdleShare = 0.005;
    private const double DrawnShare = 0.004;
    private const float DrawingScale = 0.2f;

    private readonly Dice _dice;
    private readonly HeadlessGame _game;
    private readonly Outages _outages;
    private readonly ISoakCheck[] _checks;
    private readonly Queue<string> _trail = [];
    private readonly SoakResult _result;

    private SoakRun(int seed)
    {
        _dice = new Dice(seed);
        var machine = new Machine { Seed = seed };
        _result = new SoakResult(seed, StartingProfile.Apply(machine, _dice));
        _outages = new Outages(machine, _dice);
        // In about a quarter of runs an outage is already under way when the game launches, so
        // this must come before Launch.
        if (_dice.Chance(0.25)) _trail.Enqueue(_outages.Begin());

        _game = HeadlessGame.Launch(machine);
        _game.FrameSeconds = 1f / _dice.OneOf(10, 10, 15, 20, 30, 60);
        _game.WaitsForNetwork = false;
        _checks = ISoakCheck.All(_game, _outages);
    }

    /// <summary>Plays for so long in game time, or until the first fault.</summary>
    /// <param name="pictures">The folder for a picture of the screen at a fault.</param>
    public static SoakResult Play(int seed, TimeSpan length, DirectoryInfo? pictures = null)
    {
        using var run = new SoakRun(seed);
        try
        {
            run.PlayFor(length.TotalSeconds);
        }
        catch (Exception fault)
        {
            run._result.Fault = run.Describe(fault);
            if (pictures is not null) run._game.SaveScreenshot(Path.Combine(pictures.FullName, $"seed-{seed}.png"), scale: 0.5f);
        }

        // Reached after clean and faulty runs alike, and before the using disposes the game whose
        // services are counted.
        run._result.Count(run._game.Machine.Services);
        return run._result;
    }

    public void Dispose() => _game.Dispose();

    private void PlayFor(double seconds)
    {
        var explorer = new Explorer(_game, _dice);
        var monkey = new Monkey(_game, _dice);
        var mishaps = new Mishaps(_game, _dice, _outages);
        var (monkeyShare, mishapShare) = (_dice.OneOf(0.03, 0.1, 0.3), _dice.OneOf(0.004, 0.01, 0.03));

        _game.FinishLoading();
        // Look also runs after the last step, so the final turn is checked before the loop ends.
        for (var sight = Look(); _game.SecondsPlayed < seconds; sight = Look())
        {
            // A restart or a lucky tap would hide whatever a check is beginning to suspect.
            var roll = _checks.Any(check => check.IsSuspicious) ? 1 : _dice.NextDouble();
            // With shares of 0.01 and 0.1, a roll of 0.005 is a mishap, 0.05 the monkey and 0.5
            // the explorer. A suspicious check forces 1, above the largest sum of 0.33, so the
            // explorer acts.
            if (roll < mishapShare) Note(mishaps.Strike());
            else if (roll < mishapShare + monkeyShare) Note(monkey.Act(sight));
            else Note(explorer.Act(sight));

            _game.Advance(_dice.Chance(IdleShare) ? _dice.Between(5, 15) : _dice.OneOf(0.01f, 0.2f, 0.4f, 0.7f, 1.2f));
            _outages.MoveTo(_game.SecondsPlayed);
        }
    }

    private Sight Look()
    {
        var sight = new Sight(_game);
        // Record stands first because it also counts the turn. The picture is thrown away; drawing
        // is the point, since an exception from it ends the run as a fault.
        if (_result.Record(sight) || _dice.Chance(DrawnShare)) _game.Snapshot(DrawingScale).Dispose();

        foreach (var check in _checks)
            if (check.FindFault(sight) is { } fault) throw new PlayException(fault);

        return sight;
    }

    private void Note(string act)
    {
        // Entries begin with a time, so only their end is compared. A repeated act keeps the time
        // of its first entry and does not push older acts out.
        if (_trail.LastOrDefault()?.EndsWith(act, StringComparison.Ordinal) == true) return;
        if (_trail.Count == TrailLength) _trail.Dequeue();
        _trail.Enqueue($"{_game.SecondsPlayed:0.0} s  {act}");
    }

    /// <summary>
    /// A check's fault needs only its message; other exceptions are written whole, with their stack
    /// trace.
    /// </summary>
    private string Describe(Exception fault) =>
        $"{(fault is PlayException ? fault.Message : fault)}\n  at {_game.SecondsPlayed:0.0} s, on {new Sight(_game)}, after\n"
        + string.Join('\n', _trail.Select(act => $"    {act}"));
}
