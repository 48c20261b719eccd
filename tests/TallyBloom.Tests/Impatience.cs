using TallyBloom.Engine.Scene;
using TallyBloom.Framework.Screens;

namespace TallyBloom.Tests;

/// <summary>A player who does not wait for animations.</summary>
internal static class Impatience
{
    /// <summary>Taps the place of a screen's button on every frame, until that screen has gone.</summary>
    public static void HammerAway<TScreen>(this HeadlessGame game, string button) where TScreen : Component
    {
        game.RunUntil(() => game.FindControl<TScreen>(button) is { } control && game.CanTap(control));
        var screen = game.Shown<TScreen>()!;
        game.Advance(0.4f);
        var place = game.CenterOf(game.FindControl<TScreen>(button)!);
        game.RunUntil(() =>
        {
            if (screen is UIBase { IsClosing: true }) return true;
            game.TapAt(place);
            return false;
        });
        game.WaitUntilGone<TScreen>();
    }

    /// <summary>Two taps on a screen's button, a frame apart.</summary>
    public static void DoubleTap<TScreen>(this HeadlessGame game, string button) where TScreen : Component
    {
        game.RunUntil(() => game.FindControl<TScreen>(button) is { } control && game.CanTap(control));
        game.Advance(0.4f);
        var place = game.CenterOf(game.FindControl<TScreen>(button)!);
        game.TapAt(place);
        game.TapAt(place);
    }

    /// <summary>Closes the window and starts again, without the one-time bomb top-up of a second start.</summary>
    public static void QuitAndReturn(this HeadlessGame game, bool orderly = true)
    {
        game.Machine.Prefs.SetInt("BombCompatible", 1);
        game.Restart(orderly);
    }
}
