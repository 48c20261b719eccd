using TallyBloom.Board;
using TallyBloom.Board.Levels;
using TallyBloom.Board.Rules;
using TallyBloom.Data.Profile;
using TallyBloom.Flow.Guides;
using TallyBloom.Flow.Level;
using TallyBloom.Flow.Root;
using TallyBloom.Framework.Screens;
using TallyBloom.Harness.Services;

namespace TallyBloom.Harness.Players;

/// <summary>Starting levels and playing them by real taps.</summary>
public static class BoardPlay
{
    private static readonly RunLocal<GameController> Controller = new(() => App.Current.Scene.Find<GameController>()!);

    extension(HeadlessApp game)
    {
        public GameController GameController => Controller.Value;

        public MergeController Board => game.GameController.getMergeController();

        /// <summary>Opens the player's level, from that board if one is given, and stops at its first popup.</summary>
        public MergeController OpenLevel(SavedBoard? board = null)
        {
            if (board is not null)
                (board with { Level = ProfileManager.Instance.getCurLevel() }).Store(MergeController.STORAGE_MAP_KEY);

            game.GameController.showGameView();
            game.Board.initNormalGame(game.GameController);
            return game.Board;
        }

        /// <summary>Opens the player's level and taps through its opening popups.</summary>
        public MergeController StartLevel(SavedBoard? board = null)
        {
            game.OpenLevel(board);
            return game.PassOpening();
        }

        /// <summary>Taps through the popups that open a level of any kind, until it is in play.</summary>
        public MergeController PassOpening()
        {
            var board = game.Board;
            game.RunUntil(HasBegun, what: "the level to begin");
            game.Step();
            return board;

            bool HasBegun()
            {
                if (board._inGame || board._levelWin) return true;

                if (game.IsAdShowing()) game.CloseAd();
                else if (UIManager.Instance.FindUI<UnlimitedHintPopController>() is { } notice) notice.Close();
                else if (UIManager.Instance.FindUI<GuideDialogController>() is { Node.Active: true } dialog) dialog.OnOK();
                else if (UIManager.Instance.getPopupCount() > 0) Poke(Vector2.Zero);
                return false;
            }
        }

        /// <summary>Scrolls the cell into view, waits until it can be reached, and taps it.</summary>
        public void TapCell(int row, int col)
        {
            game.Board.ScrollToShow(new RowRange(row, row));
            game.Tap(game.Board.Cells[row, col].Node);
        }

        public void TapPair(int row1, int col1, int row2, int col2)
        {
            game.TapCell(row1, col1);
            game.TapCell(row2, col2);
        }

        public void TapPair(MatchPair pair) => game.TapPair(pair.Tile1.row, pair.Tile1.col, pair.Tile2.row, pair.Tile2.col);

        /// <summary>Taps where the cell is this instant, whatever covers it, and lets no frame pass.</summary>
        public void PokeCell(GridTile tile)
        {
            game.Board.ScrollToShow(new RowRange(tile.row, tile.row));
            Poke(game.CenterOf(game.Board.Cells[tile].Node));
        }

        /// <summary>Arms the hammer or the bomb by its button's handler, aims it and confirms.</summary>
        public void Strike(string button, int row, int col)
        {
            game.Tap<MergeController>(button);
            game.TapCell(row, col);
            game.Tap<UseTipController>("onClickUse");
        }

        /// <summary>Opens the pause menu and taps the button with that handler.</summary>
        public void PauseAnd(string choice)
        {
            game.Tap<MergeController>("onClickPause");
            game.Tap<PausedController>(choice);
        }

        public void WaitForRest() => game.RunUntil(() => game.Board.IsAtRest, what: "the board to come to rest");
    }

    private static void Poke(Vector2 point)
    {
        App.Current.Pointer.Press(point);
        App.Current.Pointer.Release(point);
    }
}
