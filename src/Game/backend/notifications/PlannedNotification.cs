namespace Korvane.Backend.Notifications;

/// <summary>A reminder the record calls for: its kind, its text and the UTC time it is for.</summary>
public sealed record PlannedNotification(NotificationId Kind, string Text, DateTime When);
