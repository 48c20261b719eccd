/*
 * Checks that a saved level outlives a start in which the level tables cannot be deciphered, for a
 * normal level, a daily challenge and a postcard level. The test plays a move, leaves and records
 * what is stored; it then restarts with a wrong key and does the things that would normally
 * overwrite or clear a save. The stored texts must not have changed, and a third start with the
 * right key must resume the same board. Enter and Retry choose their way through the screens by
 * _kind.
 */
using TallyBloom.Board.Levels;
using TallyBloom.Data.Profile;
using TallyBloom.Data.Tables;
using TallyBloom.Flow.Level;
using TallyBloom.Harness.Players;
using TallyBloom.LiveOps.Daily;
using TallyBloom.LiveOps.PostCard;
using TallyBloom.LiveOps.Results;
using TallyBloom.Services.Ads;

namespace TallyBloom.Tests.Board;

/// <summary>A level in progress, through a start whose level tables do not load and on to one whose do.</summary>
public sealed class KeptBoardTests : IDisposable
{
    /// <summary>Not the key that the tables were enciphered with, so that none of them deciphers.</summary>
    private const string WrongCipherKey = "nope";

    private readonly HeadlessGame _game = HeadlessGame.Start(EventPlay.NewMachine());

    /// <summary>
    /// Has to be set before the first call of Enter, which would otherwise take the default kind's
    /// route.
    /// </summary>
    private LevelType _kind;

    public KeptBoardTests()
    {
        // The constructor runs before each test case: it holds back interstitials and clears the
        // opening event screens, so that the taps that follow reach the home screen.
        AdManager.Instance.setInterForbid(true);
        _game.AwaitEvent().FinishShowInfoView();
        _game.Tap<PostCardStartController>("onClose");
    }

    public static TheoryData<LevelType> Kinds => [LevelType.normal, LevelType.daily_challenge, LevelType.post_card];

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ASavedLevelWaitsUntouchedForAStartThatCanReadItsTable(LevelType kind)
    {
        _kind = kind;
        var level = Enter();
        new Bot(_game).Move();
        _game.WaitForRest();
        _game.PauseAnd("onMain");
        // Taken after leaving the level, when the last move has been stored.
        var kept = Stored(level);

        RestartWithUnreadableTables();
        Assert.Equal(EventPlay.Level, ProfileManager.Instance.getCurLevel());
        // A move, a retry, a loss, leaving and entering again: each is a chance to replace the
        // save, and none may do so.
        Enter();
        new Bot(_game).Move();
        _game.WaitForRest();
        Retry();
        _game.Board.loseLevel();
        _game.PauseAnd("onMain");
        Enter(fromHome: false);
        _game.PauseAnd("onMain");

        Assert.Equal(kept, Stored(level));
        // The level is entered more than once in this start, yet the message about the kept board
        // is logged a single time.
        Assert.Single(_game.Log.Errors, error => error.Contains($"Kept the saved board {level.SaveKey}"));

        var errors = _game.Log.Errors.Count;
        // Handing the settings back unchanged restores the real key for the next start.
        _game.Machine.AdjustSettings = settings => settings;
        _game.Restart();
        Enter();
        // The first stored text is the saved board, so the resumed board must serialise to exactly
        // that.
        Assert.Equal(kept[0], _game.Board._saveToLocal().ToJson().ToJsonString());
        Assert.Equal(errors, _game.Log.Errors.Count);
    }

    /// <summary>The saved board first, then whatever else the level keeps.</summary>
    private static string[] Stored(LevelVariant level)
    {
        // A drawn level keeps two boards, the one in play and its original, and has number keys of
        // its own; other levels share "level" and "maxLevel".
        string[] boards = level is DrawnLevel drawn ? [drawn.SaveKey, drawn.OriginalKey] : [level.SaveKey];
        string[] numbers = level is DrawnLevel { Key: var key } ? [key, key + "_progress"] : ["level", "maxLevel"];
        return [.. boards.Select(board => LocalStorage.GetString(board)), .. numbers.Select(Number)];

        // "none" keeps an absent key apart from a stored 0, so creating or deleting a key shows up
        // as a difference.
        static string Number(string key) => LocalStorage.HasKey(key) ? $"{LocalStorage.GetInt(key)}" : "none";
    }

    private void RestartWithUnreadableTables()
    {
        _game.Machine.AdjustSettings = settings => settings with { ConfigCipherKey = WrongCipherKey };
        // The expected messages are announced before the restart, since the restart is what brings
        // them about.
        _game.Machine.Log.Expect("counts as missing");
        _game.Machine.Log.Expect("The tables have no");
        _game.Machine.Log.Expect("Kept the saved board");
        _game.Restart();
    }

    /// <summary>Goes into a level of the kind, and returns it once it is in play.</summary>
    /// <param name="fromHome">False to start from the screen that a live level leads back to.</param>
    private LevelVariant Enter(bool fromHome = true)
    {
        switch (_kind)
        {
            case LevelType.post_card:
                if (fromHome) _game.Tap<ActivityHomeItem>("onClick");
                // A postcard level starts from a cell of its own screen, so only the way there
                // from home is skipped when fromHome is false.
                return _game.StartCell().Level;
            case LevelType.daily_challenge:
                if (fromHome) _game.OpenCalendar();
                _game.Tap<DailyChallengeController>("onClickStart");
                return _game.PassOpening().Level;
            default:
                return _game.StartLevel().Level;
        }
    }

    private void Retry()
    {
        _game.PauseAnd("onRetry");
        // A normal level asks for confirmation in a different dialog from the two live kinds,
        // whose dialog must also be gone before the opening can be passed.
        if (_kind == LevelType.normal)
        {
            _game.Tap<RetryConfirmController>("onClickYes");
        }
        else
        {
            _game.DoubleTap<DailyChallengeConfirmController>("onQuit");
            _game.WaitUntilGone<DailyChallengeConfirmController>();
        }

        _game.PassOpening();
    }
}
