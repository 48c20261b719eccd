/*
 * Handles the panel's level and board buttons. Level handlers write through Profile, while those
 * that need a running game reach the MergeController through BoardInPlay. The quick modes live in
 * the static MergeController.debugType, which SwitchBoardMode toggles and BoardMode turns into
 * text for ShowState.
 */
using TallyBloom.Board;

namespace TallyBloom.Services.Developer;

// Levels and the board. What needs a board does nothing unless a level is being played.
public sealed partial class GMPanel
{
    private const float SimulatorSpeed = 10;
    private const int TestBoardBlockedCell = 10;

    private static readonly int[] TestBoard =
    [
        2, 0, 9, 0, 4, 0, 2, 0, 5,
        0, 0, 0, 0, 0, 7, 0, 0, 0,
        1, 0, 0, 0, 0, 0, 0, 0, 0,
        0, 0, 9, 0, 0, 0, 5, 4, 0,
    ];

    [Bind] private InputField inputField = null!;

    /// <summary>
    /// Null both when there is no controller and when there is one whose _inGame is false, so
    /// callers need only a null-conditional call.
    /// </summary>
    private static MergeController? BoardInPlay => Board is { _inGame: true } board ? board : null;

    private static string BoardMode => MergeController.debugType switch
    {
        MergeController.DebugWin => "Quick win",
        MergeController.DebugRevive => "Quick revive",
        _ => "Normal play",
    };

    /// <summary>
    /// Asking for the mode that is already on gives 0, which is normal play; asking for the other
    /// one swaps them directly.
    /// </summary>
    private static void SwitchBoardMode(int mode) => MergeController.debugType = MergeController.debugType == mode ? 0 : mode;

    [Handler] private void onSetLevel() => Profile.updateMaxLevel(Profile.getConfigMaxLevel());
    [Handler] private void onPassLevel() => SwitchBoardMode(MergeController.DebugWin);
    [Handler] private void onRevive() => SwitchBoardMode(MergeController.DebugRevive);
    [Handler] private void OutputMatchPairs() => BoardInPlay?.OutputMatchPairs();

    [Handler]
    private void onSelectLevel() => With<int>(inputField.Text, level =>
    {
        if (level < 0) return;

        Profile.updateCurLevel(level);
        // The stored map goes before LevelChanged is raised, so that no listener can read back the
        // old level's board.
        LocalStorage.DeleteKey(MergeController.STORAGE_MAP_KEY);
        EventManager.Instance.TriggerEvent(EventManager.Keys.LevelChanged, new levelParam(level));
    });

    [Handler]
    private void onDecryptInfo() => With<int>(toolsInputField.Text, code =>
    {
        var cell = CellCode.Unpack(code);
        Log.Info($"number = {cell.Number}, empty = {Bit(cell.Empty)} , ice = {cell.Ice} , stone = {Bit(cell.Stone)} , "
                 + $"shell = {Bit(cell.Shell)} , leaf = {Bit(cell.Leaf)} , jar = {(int)cell.Jar} , jc = {cell.JarFill} , "
                 + $"jm = {cell.JarCapacity} , flower = {(int)cell.Flower}");

        static int Bit(bool isSet) => isSet ? 1 : 0;
    });

    [Handler]
    private void onShowDebugDisk()
    {
        var blocks = new int[TestBoard.Length];
        // Index 10 is the second cell of the second row of nine, where TestBoard holds 0.
        blocks[TestBoardBlockedCell] = 1;
        BoardInPlay?.debugSetDisk(TestBoard, blocks, fillBlink: true);
        OnClose();
    }

    [Handler]
    private void startSimulator()
    {
        // The speed outlasts the panel and is set even without a board in play; on1Speed brings it
        // back to 1.
        App.Current.TimeScale = SimulatorSpeed;
        BoardInPlay?.startSimulator();
        OnClose();
    }
}
