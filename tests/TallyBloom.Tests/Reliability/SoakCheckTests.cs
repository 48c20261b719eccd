/*
 * Proves that the soak checks can fail, by breaking a running game in one particular way per case.
 * Each key of the sabotage table is both the name of a case and a fragment of the fault text
 * expected from a check, so rewording a check's message means changing its key here. A case
 * launches a game, repeats its sabotage round after round and looks at the first fault that comes
 * back.
 */
using TallyBloom.Data.Profile;
using TallyBloom.Engine.Animation;
using TallyBloom.Engine.Diagnostics;
using TallyBloom.Engine.Scene;
using TallyBloom.Flow.Options;
using TallyBloom.Framework.Events;
using TallyBloom.Framework.Screens;
using TallyBloom.Harness.Players;
using TallyBloom.Harness.Soak;
using TallyBloom.Harness.Soak.Checks;

namespace TallyBloom.Tests.Reliability;

/// <summary>A clean soak proves something only if its checks can fail. Each sabotage is repeated until one does.</summary>
public sealed class SoakCheckTests
{
    /// <summary>
    /// At 11 seconds a round this allows 495 seconds of game time, for faults that show only once
    /// they have piled up.
    /// </summary>
    private const int Rounds = 45;

    private static readonly Dictionary<string, Action<HeadlessGame>> Sabotage = new()
    {
        ["logged an error"] = _ => Log.Error("Download file x with error: there is no outage to explain this"),
        ["logged changes add up"] = _ => ProfileManager.Instance.setMoney(ProfileManager.Instance.getMoney() + 1),
        ["Nothing has taken a tap"] = _ => UIManager.Instance.ForbidInteract(true),
        ["no way to the main page"] = _ => UIManager.Instance.onOpenPopupUI(),
        ["neither a move nor a popup"] = game => (game.Board.isVisible() ? game.Board : game.StartLevel()).recycleAllGrid(),
        ["open twice"] = _ => SettingController.createAndPopup(),
        ["more nodes"] = game => _ = new Node("Leak", game.Root),
        ["more tweens"] = game => game.Root.Animate().Wait(1000),
        ["more timers"] = _ => Timers.After(1000, () => { }),
        ["more listeners"] = _ => EventManager.Instance.AddListener(EventManager.Keys.MoneyChanged, () => { }),
    };

    public static TheoryData<string> Faults => [.. Sabotage.Keys];

    [Theory]
    [MemberData(nameof(Faults))]
    public void TheChecksNotice(string fault)
    {
        using var game = HeadlessGame.Launch(Machine.AtLevel(20));
        var checks = ISoakCheck.All(game, new Outages(game.Machine, new Dice(0)));
        game.FinishLoading();
        game.FrameSeconds = 0.25f;

        // The query is lazy: FirstOrDefault below stops the rounds at the first fault. If a
        // different check complains first, the case fails.
        var found = Enumerable.Range(0, Rounds).SelectMany(_ =>
        {
            Sabotage[fault](game);
            game.Advance(11);
            return checks.Select(check => check.FindFault(new Sight(game)));
        });

        Assert.Contains(fault, found.OfType<string>().FirstOrDefault());
    }
}
