using TallyBloom.Harness.Services;

namespace TallyBloom.Harness.Players;

/// <summary>What a player does with a popup that has no button of its own.</summary>
public static class PopupPlay
{
    /// <summary>Taps the middle of the screen until the popup has gone, closing any ad that comes in between.</summary>
    public static void TapAway<TPopup>(this HeadlessApp game) where TPopup : Component
    {
        var popup = game.WaitFor<TPopup>();
        game.RunUntil(HasGone, what: $"the {typeof(TPopup).Name} to take a tap");

        bool HasGone()
        {
            if (game.IsAdShowing()) game.CloseAd();
            else if (popup.IsAlive()) game.TapAt(Vector2.Zero);
            return !popup.IsAlive();
        }
    }
}
