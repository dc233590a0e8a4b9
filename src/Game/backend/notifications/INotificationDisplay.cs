namespace Korvane.Backend.Notifications;

/// <summary>Shows one notification on the desktop now.</summary>
public interface INotificationDisplay
{
    void Show(string title, string body);
}
