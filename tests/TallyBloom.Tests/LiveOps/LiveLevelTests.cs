/*
 * Checks what happens to board, progress, energy and analytics when a daily challenge or post-card
 * level is paused, retried or lost. The constructor first plays into a campaign level and leaves
 * it, then keeps its saved board and the wallet as a baseline. Enter picks the kind and opens its
 * screen, Start begins or resumes the level there, and Lose forces a defeat by storing a dead
 * board. AssertSpent then compares with the baseline. xUnit builds a new instance for each case,
 * so no state passes between them.
 */
using TallyBloom.Board;
using TallyBloom.Board.Levels;
using TallyBloom.Data.Profile;
using TallyBloom.Data.Tables;
using TallyBloom.Flow.Level;
using TallyBloom.Flow.Rewards;
using TallyBloom.Framework.Screens;
using TallyBloom.Harness.Players;
using TallyBloom.LiveOps.Daily;
using TallyBloom.LiveOps.Events;
using TallyBloom.LiveOps.PostCard;
using TallyBloom.LiveOps.Results;
using TallyBloom.Services.Ads;

namespace TallyBloom.Tests.LiveOps;

/// <summary>
/// Leaving a daily challenge or a post-card level in every way but a win, with a campaign level saved beside it.
/// </summary>
public sealed class LiveLevelTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.Start(EventPlay.NewMachine());
    /// <summary>
    /// The campaign board as saved before a live level is opened; live levels must not write over
    /// it.
    /// </summary>
    private readonly string _campaignBoard;
    /// <summary>
    /// Taken after the campaign level was started, so whatever that cost is not counted against the
    /// live level.
    /// </summary>
    private readonly Wallet _wallet;

    private LevelType _kind;
    /// <summary>
    /// Set by Enter. Progress, Lose and AssertLast read it, so they may not be used earlier.
    /// </summary>
    private DrawnLevel _level = null!;

    public LiveLevelTests()
    {
        AdManager.Instance.setInterForbid(true);
        // Marks the event's description as already shown, so that it does not open over the event
        // screen during the tests.
        _game.AwaitEvent().FinishShowInfoView();
        _game.Tap<PostCardStartController>("onClose");
        _game.StartLevel();
        // Leaving through the pause menu saves the campaign board, which has to happen before it
        // is read on the next line.
        _game.PauseAnd("onMain");
        (_campaignBoard, _wallet) = (LocalStorage.GetString(MergeController.STORAGE_MAP_KEY), Wallet.Now);
    }

    public static TheoryData<LevelType> Kinds => [LevelType.daily_challenge, LevelType.post_card];

    private int Progress => LocalStorage.GetInt(_level.Key + "_progress");

    /// <summary>
    /// An empty cell counts as 0, so clearing a pair changes the array even though the board keeps
    /// its layout.
    /// </summary>
    private int[] Digits => [.. _game.Board.Cells.Select(cell => cell.isEmpty() ? 0 : cell._number)];

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ALevelLeftFromThePauseResumesAsItWasAndARetryCostsOneEnergy(LevelType kind)
    {
        var dealt = Enter(kind);
        new Bot(_game).Move();
        _game.WaitForRest();
        var played = Digits;
        // Without a visible change, a resumed board could not be told from one dealt anew.
        Assert.NotEqual(dealt, played);

        _game.PauseAnd("onMain");
        Start();
        Assert.Equal(played, Digits);
        // Entering, leaving and resuming are free; the energy is charged for the retry below.
        AssertSpent(energy: 0);

        _game.PauseAnd("onRetry");
        // A double tap must act as a single one. A second retry would show up as two energy spent.
        _game.DoubleTap<DailyChallengeConfirmController>("onQuit");
        _game.WaitUntilGone<DailyChallengeConfirmController>();
        _game.PassOpening();

        Assert.Equal(dealt, Digits);
        AssertLast("level_enter", ("enter_from", "daily_retry"));
        AssertSpent(energy: 1);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ALostLevelIsRetriedOnItsFirstBoard(LevelType kind)
    {
        var dealt = Enter(kind);
        Lose();
        Assert.Contains(_level.Title, _game.TextsOf<FailedController>());
        AssertLast("level_failed");

        _game.DoubleTap<FailedController>("onTryAgain");
        _game.WaitUntilGone<FailedController>();
        _game.PassOpening();

        Assert.Equal(dealt, Digits);
        // Lose had set the progress to 50, so 0 proves that the retry cleared it.
        Assert.Equal(0, Progress);
        AssertLast("level_enter", ("enter_from", "failed_retry"));
        AssertSpent(energy: 1);
    }

    [Theory]
    [InlineData(LevelType.daily_challenge, false)]
    [InlineData(LevelType.daily_challenge, true)]
    [InlineData(LevelType.post_card, false)]
    [InlineData(LevelType.post_card, true)]
    public void ALostLevelLeadsBackToItsOwnScreenAndStartsAfresh(LevelType kind, bool declinesRefill)
    {
        var dealt = Enter(kind);
        Lose();
        if (declinesRefill)
        {
            // Drains the energy so that trying again brings up the refill. The same amount is
            // given back after the refill is declined, so the final check still sees just the cost
            // of the defeat.
            ProfileManager.Instance.costEnergy(_wallet.Energy - 1, "test");
            _game.Tap<FailedController>("onTryAgain");
            _game.Tap<EnergySuppleController>("onClose");
            ProfileManager.Instance.addEnergy(_wallet.Energy - 1, "test");
        }
        else
        {
            _game.DoubleTap<FailedController>("onClose");
        }

        _game.WaitUntilGone<FailedController>();
        Assert.Equal((0, false), (Progress, _game.Board.isVisible()));

        // Start presses the play button of the kind's own screen, so it also proves that the
        // player was led back there.
        Start();
        Assert.Equal(dealt, Digits);
        AssertSpent(energy: 1);
    }

    [Fact]
    public void TheDescriptionDoesNotOpenOverALevelThatWasStartedAtOnce()
    {
        var activity = ActivityManager.Instance.getOpenActivity()!;
        // Undoes the constructor's mark, making the description due again.
        activity.getActivityData()!.popInfo = 0;
        _game.Tap<ActivityHomeItem>("onClick");
        _game.Tap<PostCardMainController>("onClickPlay");
        _game.Advance(1);

        Assert.False(UIManager.Instance.ExistsUI<PostCardDesController>());
        // Still 0: a description that was skipped must not count as shown.
        Assert.Equal(0, activity.getActivityData()!.popInfo);
    }

    /// <summary>Goes from the home screen into a level of that kind, and returns the digits that it was dealt.</summary>
    private int[] Enter(LevelType kind)
    {
        // Has to be set before Start, which chooses its route by it.
        _kind = kind;
        if (kind == LevelType.post_card) _game.Tap<ActivityHomeItem>("onClick");
        else _game.OpenCalendar();

        _level = (DrawnLevel)Start().Level;
        return Digits;
    }

    private MergeController Start()
    {
        if (_kind == LevelType.post_card) return _game.StartCell();

        _game.Tap<DailyChallengeController>("onClickStart");
        return _game.PassOpening();
    }

    /// <summary>Comes back to the level when it is half done and has no pairs, and declines the revive.</summary>
    private void Lose()
    {
        // The order matters: leaving saves the current board, so the dead one must be stored
        // afterwards and before Start loads it.
        _game.PauseAnd("onMain");
        (RiggedLevel.DeadBoard with { Level = _level.Id }).Store(_level.SaveKey);
        LocalStorage.SetInt(_level.Key + "_progress", 50);
        Start();
        _game.Tap<ReviveController>("onClose");
    }

    private void AssertLast(string eventName, params (string Name, string Value)[] parameters)
    {
        // Takes the latest event of that name, because one case can enter a level several times.
        var sent = _game.Machine.Services.EventsNamed(eventName).Last();
        Assert.Equal((_level.Id, _kind.ToString()), (sent.Int("level_id"), sent.Text("level_type_str")));
        Assert.All(parameters, parameter => Assert.Equal(parameter.Value, sent.Text(parameter.Name)));
    }

    private void AssertSpent(int energy)
    {
        // Compares the whole wallet with energy alone adjusted, so an unexpected change in
        // anything else it holds fails too.
        Assert.Equal(_wallet with { Energy = _wallet.Energy - energy }, Wallet.Now);
        // Guards the next comparison, which would also pass if no campaign board had been saved at
        // all.
        Assert.NotEmpty(_campaignBoard);
        Assert.Equal(_campaignBoard, LocalStorage.GetString(MergeController.STORAGE_MAP_KEY));
    }
}
