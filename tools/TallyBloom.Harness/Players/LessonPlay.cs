using TallyBloom.Board;
using TallyBloom.Board.Cells;
using TallyBloom.Flow.Guides;
using TallyBloom.Flow.Tutorial;

namespace TallyBloom.Harness.Players;

/// <summary>A new player who taps whatever the first board marks, on the game's own board or in the how-to-play popup.</summary>
public static class LessonPlay
{
    public const int Pairs = 10;
    public const int PairsBeforeCounter = 8;

    extension(HeadlessApp game)
    {
        /// <summary>
        /// Clears so many of the shown pairs, tapping away the counter's introduction if it comes between them.
        /// </summary>
        public void FollowLessons(int pairs = Pairs)
        {
            var board = game.WaitFor<MergeController>();
            for (var pair = 0; pair < pairs; pair++)
            {
                if (board._totalMoves == PairsBeforeCounter) game.TapAway<GuideStepPopController>();
                game.WaitFor<GuideArrowController>();
                foreach (var cell in MarkedCells(board)) game.Tap(cell.Node);
            }
        }
    }

    /// <summary>The cells that wear the hint's frame.</summary>
    public static List<MergeItemController> MarkedCells(MergeController board) =>
        [.. board.Cells.Where(cell => cell._tipImageIndex != CellFrames.None)];
}
