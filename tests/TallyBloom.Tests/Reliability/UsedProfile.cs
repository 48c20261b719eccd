/*
 * Builds a well-used profile by playing a headless game, and returns its stored keys as a plain
 * dictionary. Play leaves an event cell, a daily challenge and an ordinary level part way, then
 * sets further profile values directly. Read and Write agree on int, float and string, so a value
 * keeps its type when it is carried to another store.
 */
using TallyBloom.Data.Economy;
using TallyBloom.Data.Profile;
using TallyBloom.Engine.Storage;
using TallyBloom.Framework.Effects;
using TallyBloom.Harness.Players;
using TallyBloom.LiveOps.Daily;

namespace TallyBloom.Tests.Reliability;

/// <summary>The stored keys of a player who has been everywhere, and has a level of each kind half played.</summary>
internal static class UsedProfile
{
    /// <summary>
    /// Play wins this many cells first, so the cell it then starts comes after them.
    /// </summary>
    public const int CellInPlay = 2;

    public static Dictionary<string, object> Play()
    {
        var machine = EventPlay.NewMachine().HavingWon(2026, 5, [3]).HavingFinishedCards(("summer_beach_1", "02/05/2026"));
        using var game = HeadlessGame.Start(machine.WithRemote("skin_test", 1));
        game.AwaitEvent().WinCells(page: 0, count: CellInPlay);
        game.EnterEvent();
        game.StartCell();
        MoveAndLeave();

        game.OpenCalendar();
        game.Tap<DailyChallengeController>("onClickStart");
        game.PassOpening();
        MoveAndLeave();

        game.StartLevel();
        MoveAndLeave();

        var profile = ProfileManager.Instance;
        profile.setMoney(1234);
        profile.setExchangeCount(8);
        profile.setNickName("Ada");
        profile.setHeadIcon(3);
        profile.costEnergy(1, "level");
        profile.addRewardVideoCount();
        machine.Prefs.SetInt("key_language", 2);
        machine.Prefs.SetInt("music", 0);
        OwedReward.Of([new Item(ItemType.Coin, 40), new Item(ItemType.Hammer, 1)], "level_chest");
        // The dictionary is filled before the game is disposed, because the return value is
        // evaluated first.
        return Read(machine.Prefs);

        // Restarting after two bot moves abandons the level in play, so the next one begins from a
        // fresh start.
        void MoveAndLeave()
        {
            var bot = new Bot(game);
            bot.Move();
            bot.Move();
            game.Restart();
        }
    }

    /// <summary>
    /// Finds the type of a value by asking with two different defaults. A stored int 5 answers 5
    /// both times; a key of another type is expected to answer 0 and then 1, and so falls through
    /// to the float test and at last to string.
    /// </summary>
    public static Dictionary<string, object> Read(IPreferenceStore prefs) => prefs.Keys.ToDictionary(
        key => key,
        object (key) => prefs.GetInt(key, 0) == prefs.GetInt(key, 1) ? prefs.GetInt(key)
            : prefs.GetFloat(key, 0) == prefs.GetFloat(key, 1) ? prefs.GetFloat(key)
            : prefs.GetString(key));

    /// <summary>
    /// Keys already in the store but not in the dictionary are left alone. A value other than int,
    /// float or string fails at the cast.
    /// </summary>
    public static void Write(IPreferenceStore prefs, Dictionary<string, object> values)
    {
        foreach (var (key, value) in values)
        {
            if (value is int whole) prefs.SetInt(key, whole);
            else if (value is float real) prefs.SetFloat(key, real);
            else prefs.SetString(key, (string)value);
        }
    }
}
