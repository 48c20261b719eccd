/*
 * Pictures the popup that starts a level and the tips that open from the board's buttons. Play
 * opens the popup from the home screen, Begin taps it away to reach the board, and TapOnBoard then
 * taps one button there, so each stage extends the one before.
 */
using TallyBloom.Board;
using TallyBloom.Flow.Home;
using TallyBloom.Flow.Level;
using TallyBloom.Harness.Players;

namespace TallyBloom.Harness.Shots;

internal sealed class LevelStartShots : IShotSet
{
    public IEnumerable<Shot> Shots =>
    [
        new("level-start", Play) { Level = 64, Settle = 2 },
        new("level-start-free-hints", Play) { Level = 4, Settle = 2, Prepare = machine => FreeHints(machine, announced: true) },
        new("free-hints", Begin) { Level = 4, Prepare = machine => FreeHints(machine, announced: false) },
        new("booster-tip", game => TapOnBoard(game, "onClickBomb")),
        new("booster-tip-hammer", game => TapOnBoard(game, "onClickHammer")),
        new("booster-tip-swap", game => TapOnBoard(game, "onClickExchange")),
        new("pairs-tip", game => TapOnBoard(game, "onClickStep")),
    ];

    /// <summary>
    /// The limit of 10 lies above level 4, where both shots play, so hints are free there. The flag
    /// says whether the announcement has been shown: at 0 it still opens on the board, at 1 it
    /// stays away.
    /// </summary>
    private static void FreeHints(Machine machine, bool announced) =>
        machine.WithRemote("booster_hint_unlimit_level_max", 10).Prefs.SetInt("UnlimitedHintPop", announced ? 1 : 0);

    private static void Play(HeadlessGame game) => game.Tap<HomeController>("onClickPlay");

    private static void Begin(HeadlessGame game)
    {
        Play(game);
        game.TapAway<LevelStartController>();
    }

    private static void TapOnBoard(HeadlessGame game, string handler)
    {
        // The start popup has to be gone first, because it covers the button.
        Begin(game);
        game.Tap<MergeController>(handler);
    }
}
