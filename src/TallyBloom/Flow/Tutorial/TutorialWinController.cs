/*
 * Reads the level type and the callback in the order createAndPopup passes them, keeps the type
 * readable, and starts the base class's celebration with the callback.
 */
namespace TallyBloom.Flow.Tutorial;

/// <summary>The end of the how-to-play board.</summary>
public sealed class TutorialWinController : TutorialWinBase
{
    public int _level_type { get; private set; }

    public static void createAndPopup(int levelType, Action? callback) =>
        UIManager.Instance.OpenPopup<TutorialWinController>(levelType, callback);

    public override void Open(object?[] args)
    {
        base.Open(args);
        _level_type = args.At<int>(0);
        Celebrate(args.At<Action?>(1));
    }
}
