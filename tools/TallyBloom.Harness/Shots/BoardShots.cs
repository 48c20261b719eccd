/*
 * Pictures the board from two hand-written saved boards, one crowded with many kinds of tile and
 * three movers, the other laid out so that given moves and boosters have something to act on. Each
 * shot goes through Play, which stocks the boosters, starts the board and waits until it rests
 * before anything is tapped. Settle then decides which moment of the resulting animation is in the
 * picture, so a change to an animation's length can call for a new value.
 */
using TallyBloom.Board;
using TallyBloom.Board.Levels;
using TallyBloom.Board.Movers;
using TallyBloom.Board.Rules;
using TallyBloom.Data.Economy;
using TallyBloom.Data.Profile;
using TallyBloom.Data.Tables;
using TallyBloom.Harness.Players;
using static TallyBloom.Harness.Players.BoardSketch;

namespace TallyBloom.Harness.Shots;

internal sealed class BoardShots : IShotSet
{
    /// <summary>Every element there is.</summary>
    private static readonly SavedBoard Showcase = Sketch("""
        2x 1x 1  1x 3  3  1    9x   8
        4  6  1g 2g 9  5x 7    G2/5 8
        4  4g 8g 7g 8x 1  #    7    6s
        9  7x 4  8  4  1  1    2    5
        4i 9ii 4iii 6 7 5x 3   6    1
        6iiii 2iiiii 7 1 8 7 2 L1/4 4
        3iiiiii 6iiiiiii 5 8 6 7 9 5o 3f
        6  #  8  2  5x 4  1    7    2f
        5  B0/3 3 7 8  7  2s   4    1
        """, Want(6, TargetType.Grass), Want(2, TargetType.Bubble), Want(1, TargetType.GoldJar)) with
    {
        Score = 148,
        Movers =
        [
            new MoverRecord(TargetType.Bubble, new GridTile(3, 6), Round: 1),
            new MoverRecord(TargetType.Worm, new GridTile(6, 4)) { Reach = 2, Leaves = [2, 6] },
            new MoverRecord(TargetType.IceWorm, new GridTile(5, 2), Round: 2) { Reach = 2, IceLayers = 1, HasFrozen = true },
        ],
    };

    /// <summary>
    /// The shots address these cells as row and column from zero, so moving a number here breaks
    /// them: 2,3 and 2,4 are 3 and 7, which make ten, and 4,3 and 4,4 are twin fours beside the
    /// B2/3 cell. In row 1 the 6 and the 4 at columns 3 and 7 are the only cells without an x.
    /// </summary>
    private static readonly SavedBoard Garden = Sketch("""
        3  8  5  1  6g 2g 9  4  7
        7x 2x 4x 6  9x 1x 8x 4  5x
        1  5  9g 3g 7  8  2  6  3
        8  4  2  7  5  9  1  8  6
        6  9  B2/3 4 4 1  7  2  9
        2  7  1  8  3  6  5  9  4
        9  3  6  5  2  7  4  1  8
        """, Want(4, TargetType.Number, 4), Want(4, TargetType.Grass), Want(1, TargetType.BlurJar, 2));

    public IEnumerable<Shot> Shots =>
    [
        new("board", game => Play(game, Showcase).TapCell(8, 2)) { Settle = 0.5f },
        new("board-hint", game => Play(game, Garden).Tap<MergeController>("onClickTips")) { Settle = 0.45f },
        new("board-match", game => Play(game, Garden).TapPair(2, 3, 2, 4)) { Settle = 0.2f },
        new("board-row", game => Play(game, Garden).TapPair(1, 3, 1, 7)) { Settle = 0.28f },
        new("board-blue-jar", game => Play(game, Garden).TapPair(4, 3, 4, 4)) { Settle = 2.05f },
        new("board-hammer", game => Play(game, Garden).Strike("onClickHammer", 3, 5)) { Settle = 0.46f },
        new("board-bomb", game => Play(game, Garden).Strike("onClickBomb", 4, 6)) { Settle = 0.75f },
        new("board-aiming", game =>
        {
            // The bomb has to be tapped before the cell, or the second tap would be an ordinary
            // tap on a number.
            Play(game, Garden).Tap<MergeController>("onClickBomb");
            game.TapCell(3, 4);
        }),
        new("board-no-boosters", game => Play(game, Garden, stock: 0)),
    ];

    private static HeadlessGame Play(HeadlessGame game, SavedBoard board, int stock = 3)
    {
        // The stock is set before the level starts, so the board opens with these counts; zero
        // gives the shot without boosters.
        foreach (var booster in (ItemType[])[ItemType.Hammer, ItemType.Bomb, ItemType.Swap, ItemType.Undo, ItemType.Hint])
            ProfileManager.Instance.SetBoosterCount(booster, stock);

        game.StartLevel(board);
        game.WaitForRest();
        return game;
    }
}
