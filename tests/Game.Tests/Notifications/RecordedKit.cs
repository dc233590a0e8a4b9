using Korvane.Backend.Notifications;

namespace Skyraid.Tests.Game.Notifications;

/// <summary>The device's notifications as a list of what the game asked of them.</summary>
internal sealed class RecordedKit : INotificationKit
{
    public List<string> Calls { get; } = [];

    public List<LocalNotification> Scheduled { get; } = [];

    public void RequestAuthorization() => Calls.Add("ask");

    public void Schedule(LocalNotification notification)
    {
        Calls.Add("schedule");
        Scheduled.Add(notification);
    }

    public void CancelAll() => Calls.Add("cancel");
}
