using TallyBloom.Board;
using TallyBloom.Data.Profile;
using TallyBloom.Data.Tables;
using TallyBloom.Flow.Level;
using TallyBloom.Framework.Screens;
using TallyBloom.Harness.Players;
using TallyBloom.LiveOps.Events;

namespace TallyBloom.Harness.Autoplay;

/// <summary>Has the bot play one level over and over in the real game, buying revives until it wins.</summary>
internal sealed class AutoPlayer(LevelTable table, int level, int seed) : IDisposable
{
    /// <summary>The longest step that the engine takes.</summary>
    private const float FrameSeconds = 1 / 3f;

    private const int MostRevives = 50;
    private const int Purse = 1_000_000;

    /// <summary>A live level is one of about a dozen that its stage draws from.</summary>
    private const int MostDraws = 500;

    private HeadlessGame? _game;
    private int _plays;
    private int _liveLevels;

    private HeadlessGame Game => _game ??= Start();

    /// <summary>The same table, level and seed give the same plays, whatever else is being played.</summary>
    private int PlaySeed => unchecked((seed * 1_000_003 + level) * 8191 + _plays);

    public static PlayOutcome[] Play(LevelTable table, int level, int plays, int seed)
    {
        using var player = new AutoPlayer(table, level, seed);
        return [.. Enumerable.Range(0, plays).Select(_ => player.PlayOnce())];
    }

    public void Dispose()
    {
        _game?.Dispose();
        _game = null;
    }

    private HeadlessGame Start()
    {
        var machine = Machine.AtLevel(1);
        machine.Seed = PlaySeed;
        var game = HeadlessGame.Start(machine);
        game.FrameSeconds = FrameSeconds;
        TableManager.reloadTableLevel(table.Group);
        return game;
    }

    private PlayOutcome PlayOnce()
    {
        _plays++;
        try
        {
            var board = Open();
            if (board.getTargetItems().Any(target => target.isFinishTarget())) throw new PlayException("A target starts at 0.");
            if (board.GetAllMatchPairs().Count == 0) throw new PlayException("The board starts without a pair.");

            Game.PassOpening();
            var bot = new Bot(Game, PlaySeed);
            while (!bot.Play()) Revive(board);

            var outcome = new PlayOutcome(board._totalMoves, board.getReviveTimes());
            UIManager.Instance.CloseUI<LevelVictoryController>();
            Game.WaitUntilGone<LevelVictoryController>();
            return outcome;
        }
        catch (Exception fault)
        {
            // Whatever state the game was left in must not spoil the next play.
            Dispose();
            return new PlayOutcome(0, 0, fault is PlayException ? fault.Message : fault.ToString());
        }
    }

    private MergeController Open()
    {
        var board = Game.Board;
        if (table.Type == LevelType.normal)
        {
            ProfileManager.Instance.updateCurLevel(level);
            return Game.OpenLevel();
        }

        var isPostCard = table.Type == LevelType.post_card;
        var row = isPostCard ? TableManager.getPostCardTableLevel(level)! : TableManager.getDailyTableLevel(level)!;
        ProfileManager.Instance.updateCurLevel(TableManager.getStageItem(row.stage)!.maxLevel);
        Game.GameController.showGameView();

        // The game draws a live level at random, so new days or cells are opened until it draws this one.
        for (var draws = 0; draws < MostDraws; draws++)
        {
            _liveLevels++;
            if (isPostCard)
                board.initPostCardGame(Game.GameController, new ActivityBase(), 0, _liveLevels, row.difficulty, Vector2.Zero);
            else
                board.initDailyChallenge(Game.GameController, $"Daily_{_liveLevels}", 0, Game.Machine.Clock.GetUtcNow().Date);

            if (board.Level.Id == level) return board;
        }

        throw new PlayException("The game never draws this level.");
    }

    private void Revive(MergeController board)
    {
        if (!board.CanRevive) throw new PlayException("The board has no digit left, and a target is still open.");
        if (board.getReviveTimes() == MostRevives) throw new PlayException($"{MostRevives} revives did not win the level.");

        ProfileManager.Instance.setMoney(Purse);
        Game.Tap<ReviveController>("onRevive");
    }
}
