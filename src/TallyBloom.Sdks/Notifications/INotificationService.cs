namespace TallyBloom.Sdks.Notifications;

/// <summary>Messages that the system shows at a set time.</summary>
public interface INotificationService
{
    void RegisterChannel(NotificationChannel channel);

    void Send(Notification notification);

    /// <summary>Withdraws every notification of the game.</summary>
    void CancelAll();
}
