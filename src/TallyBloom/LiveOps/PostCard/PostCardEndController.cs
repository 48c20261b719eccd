using TallyBloom.LiveOps.Events;

namespace TallyBloom.LiveOps.PostCard;

/// <summary>Says that an event ran out before it was finished.</summary>
public sealed class PostCardEndController : UIPopupBase
{
    public static PostCardEndController? createAndPopup(ActivityBase activity) =>
        EventScreens.Open<PostCardEndController>(activity.getEndPrefabPath(), activity);

    [Handler] private void onClose() => Close();
}
