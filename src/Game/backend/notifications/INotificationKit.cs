namespace Korvane.Backend.Notifications;

/// <summary>The device's local notifications: the permission request, scheduling and cancelling every scheduled one.</summary>
public interface INotificationKit
{
    /// <summary>Asks the player to allow alerts, badges and sounds; the answer is not reported.</summary>
    void RequestAuthorization();

    void Schedule(LocalNotification notification);

    void CancelAll();
}
