namespace Korvane.Backend.Notifications;

/// <summary>One notification handed to the device: its id, title and body, shown once after <paramref name="TriggerSeconds"/>.</summary>
public sealed record LocalNotification(string Id, string Title, string Body, double TriggerSeconds, bool Repeats);
