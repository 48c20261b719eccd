using TallyBloom.Board;
using TallyBloom.Board.Rules;
using TallyBloom.Harness.Players;
using TallyBloom.Harness.Services;
using TallyBloom.LiveOps.Events;
using TallyBloom.Sdks.Ads;

namespace TallyBloom.Harness.Soak;

/// <summary>A sensible, curious player: it plays levels through, and favours the controls that it has used least.</summary>
internal sealed class Explorer(HeadlessApp game, Dice dice)
{
    /// <summary>Controls that lead into a level, which curiosity alone would soon tire of.</summary>
    private static readonly string[] WaysToPlay =
    [
        "HomeController.onClickPlay", "DailyChallengeController.onClickStart", "PostCardMainController.onClickPlay",
    ];

    private readonly Dictionary<string, int> _uses = [];
    private readonly Bot _bot = new(game, dice.Next()) { Attention = dice.Between(0.3f, 1) };

    /// <summary>How often a level's buttons are tried in place of a move.</summary>
    private readonly double _distraction = dice.OneOf(0.01, 0.04, 0.12);

    /// <summary>Does one thing, and says what.</summary>
    public string Act(Sight sight) => sight.OpenBoard switch
    {
        null => Press(sight),
        { _levelWin: true } or { _levelRevive: true } => "wait",
        { } board when board.getCurProp() != Props.None => dice.Chance(0.6) ? Aim(board) : Press(sight),
        { } board when dice.Chance(_distraction) && board.GetAllMatchPairs().Count > 0 => Press(sight),
        { } board => Match(board),
    };

    private string Press(Sight sight)
    {
        if (sight.Controls.Count == 0) return "wait";

        // No soak is long enough to fill a post card cell by cell.
        if (sight.IsHome && dice.Chance(0.01)) ActivityManager.Instance.getOpenActivity()?.debugFinishLevel();

        var name = dice.Weighted([.. sight.Controls.Select(control => control.Name).Distinct()], Appeal);
        _uses[name] = _uses.GetValueOrDefault(name) + 1;
        game.TapAt(dice.OneOf(sight.Controls.FindAll(control => control.Name == name)).Point);

        // Sitting through an ad takes a patience that chance would seldom give.
        if (game.IsAdShowing() && dice.Chance(0.7)) game.Advance(HouseAd.WatchSeconds + 1);
        return name;
    }

    private double Appeal(string control) =>
        WaysToPlay.Contains(control) ? 2 : 1 / Math.Sqrt(1 + _uses.GetValueOrDefault(control));

    private string Aim(MergeController board)
    {
        var cell = dice.OneOf([.. board.Cells.Where(cell => game.CanTap(cell.Node))]);
        game.TapAt(game.CenterOf(cell.Node));
        return $"aim at {cell._row},{cell._col}";
    }

    private string Match(MergeController board)
    {
        if (LessonPlay.MarkedCells(board) is [var first, var second] && board.getInGuide() > 0)
        {
            game.TapAt(game.CenterOf(first.Node));
            game.TapAt(game.CenterOf(second.Node));
            return "follow the guide";
        }

        if (board != game.Board || board.GetAllMatchPairs() is not { Count: > 0 } pairs) return "wait";

        // Unlike the bot on its own, it does not wait for the board to rest.
        var pair = _bot.Choose(pairs);
        game.PokeCell(pair.Tile1);
        if (dice.Chance(0.5)) game.Step();
        if (board.Cells.Find(pair.Tile2) is not null) game.PokeCell(pair.Tile2);
        return $"match {pair.Tile1.row},{pair.Tile1.col} {pair.Tile2.row},{pair.Tile2.col}";
    }
}
