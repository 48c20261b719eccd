/*
 * Opens the popup by its type through UIManager, with nothing passed in.
 */
namespace TallyBloom.Flow.Guides;

/// <summary>The how-to-play popup.</summary>
public sealed class TutorialController : UIPopupBase
{
    public static void createAndPopup() => UIManager.Instance.OpenPopup<TutorialController>();
}
