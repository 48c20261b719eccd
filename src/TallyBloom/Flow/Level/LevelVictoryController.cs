/*
 * Plays the cheer after a win and passes control on. ShowOver starts the rabbit and a fixed timer;
 * when that ends, the popup is hidden and the board plays its own win animation, whose end calls
 * Finish.
 */
using TallyBloom.Board;
using TallyBloom.Flow.Root;

namespace TallyBloom.Flow.Level;

/// <summary>The rabbit's cheer over a won board, which then hands over to the level's result popup.</summary>
public sealed class LevelVictoryController : UIPopupBase
{
    private const float CheerSeconds = 2.6f;

    [Bind] private Node animNode = null!;

    private MergeController _mergeController = null!;
    private Action? _callback;

    public static void createAndPopup(GameController gameController, MergeController mergeController, Action? callback) =>
        UIManager.Instance.OpenPopup<LevelVictoryController>(gameController, mergeController, callback);

    public override void Open(object?[] args)
    {
        backAlpha = 0;
        base.Open(args);
        (_mergeController, _callback) = (args.At<MergeController>(1), args.At<Action?>(2));
        AudioManager.Instance.playSound(AudioNames.LevelWin);
    }

    public override void ShowOver()
    {
        base.ShowOver();
        // If the prefab can't be loaded the rabbit is left out, but the timer below still carries
        // the win forward.
        if (ResManager.Instance.LoadScenePrefab("Main", "Rabbit")?.Instantiate(animNode) is { } rabbit)
        {
            rabbit.LocalPosition = Vector2.Zero;
            rabbit.GetInChildren<Rig>()?.SetAnimation(0, "open", false);
        }

        this.After(CheerSeconds, () =>
        {
            // Hidden rather than closed, because Finish is still to come and closes it for real.
            FakeHide(false);
            _mergeController.levelWinAnim(Finish);
        });
    }

    private void Finish()
    {
        AdManager.Instance.hideBanner();
        _callback?.Invoke();
        Close();
    }
}
