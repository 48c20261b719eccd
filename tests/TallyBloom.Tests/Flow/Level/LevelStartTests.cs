/*
 * Follows the opening popup of a level from the home screen until the board accepts input. The
 * tests enter through Play or a sketched board, look at the popup's copies of the targets, pass it
 * by tapping, and check what it leaves behind: bundle holds, the target bar, hint notices and a
 * usable bomb.
 */
using TallyBloom.Board;
using TallyBloom.Board.Targets;
using TallyBloom.Data.Localization;
using TallyBloom.Data.Profile;
using TallyBloom.Data.Tables;
using TallyBloom.Flow.Home;
using TallyBloom.Flow.Level;
using TallyBloom.Flow.Root;
using TallyBloom.Framework.Resources;
using TallyBloom.Framework.Screens;
using TallyBloom.Harness.Players;

namespace TallyBloom.Tests.Flow.Level;

public sealed class LevelStartTests
{
    [Fact]
    public void TheHomeScreenReadiesTheOpeningAndItsHoldOnTheBundleGoesWithThePopup()
    {
        using var game = HeadlessGame.AtLevel(3);
        var bundle = ResManager.SceneBundle("Game");
        // Gives the home screen a second to preload the level scene. That one hold must carry over
        // to the popup, without Play adding a second, and end when the popup is gone.
        game.Advance(1);
        Assert.Equal(1, ResManager.Instance.HoldsOn(bundle));

        game.Tap<HomeController>("onClickPlay");
        Assert.Equal(1, ResManager.Instance.HoldsOn(bundle));

        game.PassOpening();
        game.WaitUntilGone<LevelStartController>();
        Assert.Equal(0, ResManager.Instance.HoldsOn(bundle));
    }

    [Fact]
    public void EarlyTapsAreIgnoredAndThenTheTargetsFlyIntoTheBar()
    {
        using var game = HeadlessGame.AtLevel(3);
        game.Tap<HomeController>("onClickPlay");
        var popup = game.WaitFor<LevelStartController>();
        var targets = game.WaitFor<MergeController>().getTargetItems();
        var copies = popup.Node.GetAllInChildren<TargetItemController>().ToList();
        // The copies must match the bar in order, goal and amount, since the later check pairs
        // them by position.
        Assert.Equal(
            targets.Select(target => (target.goal, target.targetMax)),
            copies.Select(copy => (copy.goal, copy.targetNum)));

        // Taps during the first 50 frames must not close the popup. Two seconds later it shows its
        // prompt, and the bar's own pictures are still off because the copies stand in for them.
        for (var frame = 0; frame < 50; frame++) game.TapAt(Vector2.Zero);
        game.Advance(2);
        Assert.Equal(["Level 3", "Tap to play"], game.TextsOf<LevelStartController>().TakeLast(2));
        Assert.All(targets, target => Assert.False(target.targetImage.Enabled));

        while (!popup.IsClosing) game.TapAt(Vector2.Zero);

        // Checked as soon as closing begins: each copy has reached its target's place, so turning
        // on the real picture there causes no visible jump.
        foreach (var (target, copy) in targets.Zip(copies))
            Assert.Equal(0, Vector2.Distance(target.Node.WorldPosition, copy.Node.WorldPosition), 0.01f);
        Assert.All(targets, target => Assert.True(target.targetImage.Enabled));
        game.RunUntil(UIManager.Instance.canTouchPanel, seconds: 0.1f);
        Assert.Single(game.Machine.Services.EventsNamed("user_step"), step => step.Parameters.Values.Contains("level3_start"));
    }

    [Fact]
    public void ALevelTakenUpAgainShowsWhatIsLeftOfEachGoal()
    {
        using var game = HeadlessGame.AtLevel(3);
        // The first number after the type is what is left of the goal: 4 and 0 here.
        TargetRecord[] goals = [new(TargetType.Bubble, 4, 0, 6, 0), new(TargetType.Number, 0, 5, 3, 0)];
        game.OpenLevel(BoardSketch.Sketch("5 5 3 7 1 9 2 8 4", goals));
        var popup = game.WaitFor<LevelStartController>();

        var copies = popup.Node.GetAllInChildren<TargetItemController>().ToList();
        Assert.Equal([4, 0], copies.Select(copy => copy.targetNum));
        // The finished goal shows no number, so "4" is the only text made of digits.
        Assert.Equal(["4"], game.TextsOf<LevelStartController>().Where(text => text.Length > 0 && text.All(char.IsDigit)));
    }

    [Fact]
    public void TheFreeHintBadgeShowsOnlyAfterItsNotice()
    {
        // Level 4 lies within the free-hint limit of 10, yet the first opening has no badge,
        // because the notice comes only after that popup. The second visit shows it.
        using var game = HeadlessGame.Start(Machine.AtLevel(4).WithRemote("booster_hint_unlimit_level_max", 10));
        game.Tap<HomeController>("onClickPlay");
        Assert.Null(game.FindControl<LevelStartController>("unlimitedNode"));
        game.TapAway<LevelStartController>();
        game.Tap<UnlimitedHintPopController>("ok");

        game.WaitFor<GameController>().onHome();
        game.Tap<HomeController>("onClickPlay");

        Assert.NotNull(game.FindControl<LevelStartController>("unlimitedNode"));
    }

    [Fact]
    public void TheBombsTipDescribesTheBombAndConfirmsOnlyOnceItIsAimed()
    {
        using var game = HeadlessGame.AtLevel(20);
        game.Tap<HomeController>("onClickPlay");
        game.TapAway<LevelStartController>();
        var board = game.WaitFor<MergeController>();

        game.Tap<MergeController>("onClickBomb");
        game.Advance(1);
        var use = game.FindControl<UseTipController>("onClickUse")!;
        Assert.Equal(["Bomb", LocaleManager.L(EnumTextKey.bomb_guide1)], game.TextsOf<UseTipController>().Take(2));
        // The confirm button stays out of reach until a cell that can take the bomb has been
        // picked.
        Assert.False(game.CanTap(use));

        var bombs = ProfileManager.Instance.getBombCount();
        game.Tap(board.Cells.First(cell => cell.canUseBomb()).Node);
        game.Tap(use);
        // The second tap is aimed at the button's place, not the control, as the popup may be
        // closing. Exactly one bomb may be spent.
        game.TapAt(game.CenterOf(use));
        game.Advance(2);

        Assert.Null(game.Shown<UseTipController>());
        Assert.Equal(bombs - 1, ProfileManager.Instance.getBombCount());
    }
}
