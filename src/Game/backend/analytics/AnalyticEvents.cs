namespace Korvane.Backend.Analytics;

/// <summary>The kinds of player event the game reports to the backend; each is sent under its value's name.</summary>
public enum AnalyticEvents
{
    notifications_enabled = 0,
    advertising_id = 1,
    ftue = 2,
}
