using TallyBloom.Flow.Level;

namespace TallyBloom.Harness.Headless;

public static class LevelStart
{
    /// <summary>Waits until the level-start popup asks for its tap, gives it, and plays on until the popup is gone.</summary>
    public static void DismissLevelStart(this HeadlessGame game)
    {
        game.RunUntil(() => game.FindControl<LevelStartController>("tipLabel") is not null);
        game.Tap<LevelStartController>("onClickStart");
        game.WaitUntilGone<LevelStartController>();
    }
}
