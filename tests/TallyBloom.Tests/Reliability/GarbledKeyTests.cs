/*
 * Damages the stored values of a used profile one at a time and checks that the game still starts,
 * leaves the other values alone and can be played. The test first starts the undamaged profile to
 * learn what a start normally leaves in the store, then runs the trials in parallel. FindFault
 * carries out one trial: Start writes the profile and boots the game, the store is compared,
 * VisitEveryReader opens the screens and MakeAMove plays until the score changes. It returns null
 * when all went well.
 */
using System.Text.RegularExpressions;
using TallyBloom.Flow.Guides;
using TallyBloom.Flow.Options;
using TallyBloom.Framework.Screens;
using TallyBloom.Harness.Players;
using TallyBloom.Harness.Soak;
using TallyBloom.LiveOps.Bonus;
using TallyBloom.LiveOps.Daily;
using TallyBloom.LiveOps.Events;
using TallyBloom.LiveOps.Trophies;

namespace TallyBloom.Tests.Reliability;

public sealed class GarbledKeyTests
{
    private const string Junk = "<<not what was stored>>";

    /// <summary>What the game rightly works out anew when the key that it rests on is lost.</summary>
    private static readonly Dictionary<string, string[]> Dependants = new()
    {
        ["lastLoginDay"] = ["continuedLoginDay", "isClaimReward"],
        ["nextEnergyTime"] = ["energy"],
        ["LocalRemoteConfig"] = ["ThemeId"],
        ["OwedRewards"] = ["money", "Hammer"],
    };

    [Fact]
    public void WithAnyOneKeyGarbledTheGameStartsAndPlaysAndKeepsTheOthers()
    {
        var profile = UsedProfile.Play();
        Dictionary<string, object> intact;
        // Read after a start, not taken from the profile, so that changes any start makes are not
        // blamed on the damage.
        using (var game = Start(profile)) intact = UsedProfile.Read(game.Machine.Prefs);

        // Each trial damages its own copy of the profile, as they run side by side. AsOrdered
        // keeps the faults in the order of the keys.
        var faults = profile.SelectMany(entry => Garblings(entry.Value), (entry, junk) => (entry.Key, Junk: junk))
            .AsParallel().AsOrdered()
            .Select(trial => FindFault(new(profile) { [trial.Key] = trial.Junk }, trial.Key, intact) is { } fault
                ? $"{trial.Key} = {string.Concat($"{trial.Junk}".Take(60))}: {fault}"
                : null)
            .OfType<string>().ToList();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// Offers a wrong type, broken text and extreme numbers to suit the value. For "[3, 4]" the cut
    /// gives "[3," and the numbers become "[-9, -9]". A text without numbers would come back
    /// unchanged and test nothing, so such copies are dropped.
    /// </summary>
    private static IEnumerable<object> Garblings(object value) => value switch
    {
        string text => new object[]
        {
            7, Junk, text[..(text.Length / 2)], "[null, {}, 1]", WithNumbers(text, int.MaxValue), WithNumbers(text, -9),
            WithNumbers(text, long.MaxValue),
        }.Where(junk => !junk.Equals(text)),
        float => [Junk, float.MaxValue, float.NegativeInfinity],
        _ => [Junk, int.MaxValue, int.MinValue, -7],
    };

    /// <summary>
    /// Replaces whole numbers along with their minus sign. Digits joined to letters or an
    /// underscore, as in "beach_2", stay, so names survive.
    /// </summary>
    private static string WithNumbers(string text, long number) => Regex.Replace(text, @"-?\b\d+\b", $"{number}");

    /// <summary>
    /// The profile must be in the store before the game starts. The intact start and the trials all
    /// pass through here, so their clocks and waiting times match.
    /// </summary>
    private static HeadlessGame Start(Dictionary<string, object> profile)
    {
        var machine = new Machine();
        machine.Clock.Advance(TimeSpan.FromMinutes(5));
        machine.Log.Expect("Dropped the saved board");
        UsedProfile.Write(machine.Prefs, profile);

        var game = HeadlessGame.Start(machine);
        game.FrameSeconds = 0.25f;
        game.Advance(2);
        return game;
    }

    private static string? FindFault(Dictionary<string, object> profile, string garbled, Dictionary<string, object> intact)
    {
        try
        {
            using var game = Start(profile);
            // Read before any screen is opened or move made, because play changes the store
            // itself.
            var kept = UsedProfile.Read(game.Machine.Prefs);
            // The damaged key and those worked out from it may differ; a key that has vanished
            // counts as changed.
            var changed = intact.Keys.Except([garbled, .. Dependants.GetValueOrDefault(garbled, [])])
                .Where(key => !intact[key].Equals(kept.GetValueOrDefault(key))).ToList();

            // When the start leads straight to a board, the tour of the screens is skipped and
            // play goes on there.
            if (!game.Board.isVisible()) VisitEveryReader(game);
            MakeAMove(game);
            return changed.Count > 0 ? $"changed {string.Join(", ", changed)}" : null;
        }
        catch (Exception fault)
        {
            // Turning the exception into text lets the remaining trials finish. A PlayException is
            // told by its message, others with their stack trace.
            return fault is PlayException ? fault.Message : $"{fault}";
        }
    }

    /// <summary>Opens each screen that reads the store, whatever popup or guide the damage has brought up.</summary>
    private static void VisitEveryReader(HeadlessGame game)
    {
        var (root, day) = (game.GameController, DailyPlay.Today);
        var home = root.getHomeController();
        Action[] visits =
        [
            home.onClickShop, home.onClickStage, home.onClickDailyChallenge, DailyChallengeAchievementController.createAndPopup,
            home.onClickMain, SettingController.createAndPopup, EditProfileController.createAndPopup,
            () => DailyBonusController.createAndPopup(root, "home"),
            () => ActivityManager.Instance.getOpenActivity()?.openActivityMain(root),
            () => Enter(() => game.Board.initDailyChallenge(
                root, DailyChallengeManager.KeyOf(day), DailyChallengeManager.Instance.LevelOf(day), day)),
            () => Enter(() =>
            {
                if (ActivityManager.Instance.getOpenActivity() is { } activity)
                    game.Board.initPostCardGame(root, activity, page: 0, UsedProfile.CellInPlay, difficult: 1, Vector2.Zero);
            }),
        ];
        foreach (var visit in visits)
        {
            visit();
            game.Advance(1);
            // Guides and popups are cleared after each visit, or they would cover the next screen.
            UIGuider.Instance.Hide();
            foreach (var popup in game.AllShown<UIPopupBase>()) popup.Close();
            game.Advance(1);
        }

        // The game view must be showing before a level is loaded into it, and going home
        // afterwards gives the next visit its usual starting point.
        void Enter(Action level)
        {
            root.showGameView();
            level();
            game.Advance(1);
            root.onHome();
        }
    }

    private static void MakeAMove(HeadlessGame game)
    {
        // The fixed seed makes the explorer's choices repeatable.
        var player = new Explorer(game, new Dice(1));
        game.RunUntil(HasMoved, seconds: 600, what: "a move");

        // Acts as well as tests: each call notes the score, makes one tap or move, and succeeds if
        // that changed the score on the open board. From the home screen the first call just
        // presses play, and later ones make the moves.
        bool HasMoved()
        {
            var (sight, score) = (new Sight(game), game.Board.getScore());
            if (sight.IsHome) game.TapAt(sight.Find("HomeController.onClickPlay")!.Point);
            else player.Act(sight);
            return sight.OpenBoard == game.Board && game.Board.getScore() != score;
        }
    }
}
