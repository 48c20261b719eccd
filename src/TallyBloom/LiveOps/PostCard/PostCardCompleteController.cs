using TallyBloom.LiveOps.Events;

namespace TallyBloom.LiveOps.PostCard;

/// <summary>Congratulates the player on the last page of an event, whose home icon then goes.</summary>
public sealed class PostCardCompleteController : UIPopupBase
{
    public static PostCardCompleteController? createAndPopup(ActivityBase activity) =>
        EventScreens.Open<PostCardCompleteController>(activity.getCompletePrefabPath(), activity);

    [Handler]
    private void onClose()
    {
        EventManager.Instance.TriggerEvent(EventManager.Keys.PostCardLevelFinishAll);
        Close();
    }
}
