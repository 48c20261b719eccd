/*
 * Ranks how prominent a notification channel is, from Low to High.
 */
namespace TallyBloom.Sdks.Notifications;

public enum NotificationImportance
{
    Low,
    Default,
    High,
}
