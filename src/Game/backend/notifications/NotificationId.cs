namespace Korvane.Backend.Notifications;

/// <summary>The kinds of local notification; a scheduled notification's own id does not derive from them.</summary>
public enum NotificationId
{
    DeadUser = 0,
    Attacked = 1,
    BuildingReady = 2,
    HelicopterReady = 3,
    NewMissionReady = 4,
    DailyRewardReady = 5,
    ForgeReady = 6,
    CleaningReady = 7,
}
