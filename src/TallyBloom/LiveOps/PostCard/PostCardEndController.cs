/*
 * Opens the event's own end popup. The manager is told from DestroySelf, not from the close
 * button, so the notice follows the popup's destruction whatever led to it.
 */
using TallyBloom.LiveOps.Events;

namespace TallyBloom.LiveOps.PostCard;

/// <summary>Says that an event ran out before it was finished.</summary>
public sealed class PostCardEndController : UIPopupBase
{
    public static PostCardEndController? createAndPopup(ActivityBase activity) =>
        EventScreens.Open<PostCardEndController>(activity.getEndPrefabPath(), activity);

    public override void DestroySelf()
    {
        base.DestroySelf();
        ActivityManager.Instance.onEventViewClosed();
    }

    [Handler] private void onClose() => Close();
}
