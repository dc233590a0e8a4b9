using System.Globalization;
using System.Reflection;
using Korvane.Core;
using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Storage;

namespace Korvane.Backend.Notifications;

/// <summary>
/// Reminds the player, through the device's local notifications, of what completes while the game is in the
/// background: every reminder is made from the record when the game goes to the background (or the manager is
/// destroyed) and all are cancelled when it comes back. It keeps the player's consent in two stored settings. A
/// component of the splash scene: the first instance stays for the run, a later one destroys itself at once.
/// Main thread only.
/// </summary>
public sealed class NotificationMgr : Component
{
    public const string PermissionKey = "HasNotificationPermission";
    public const string AskedKey = "AskedPermissionNotification";

    /// <summary>The live instance.</summary>
    public static NotificationMgr? Instance;

    /// <summary>The title of every notification: the application's product name.</summary>
    public string notifTitle = "";

    private static INotificationKit? kit;

    private RunServicesLink services;

    /// <summary>The player wants reminders.</summary>
    public static bool NotificationsEnabled => Settings.GetInt(PermissionKey, 0) == 1;

    /// <summary>The player was asked, or the first run asked the platform.</summary>
    public static bool AskedPermissionNotification => Settings.GetInt(AskedKey, 0) == 1;

    /// <summary>The device's notifications in use; none, and nothing is scheduled, until the host sets one.</summary>
    public static void Use(INotificationKit? notifications) => kit = notifications;

    /// <summary>Asks the player for consent with the generic popup, unless the player was asked already and <paramref name="force"/> is not set.</summary>
    public static void AskPermission(bool force)
    {
        if (AskedPermissionNotification && !force)
        {
            return;
        }

        UIPopupManager.Instance?.ShowPopup<UIPopupGeneric>(PopupType.Generic).Setup(UIPopupGeneric.PopupType.Notifications, "");
        Settings.SetInt(AskedKey, 1);
        Settings.Save();
    }

    /// <summary>The player's choice, from the settings toggle or the consent popup's confirmation.</summary>
    public static void ToggleNotifications(bool on)
    {
        Settings.SetInt(PermissionKey, on ? 1 : 0);
        Settings.SetInt(AskedKey, 1);
        Settings.Save();
    }

    /// <summary>The UTC time <paramref name="milliseconds"/> after the Unix epoch.</summary>
    public static DateTime EpochToDate(long milliseconds) => NotificationCreators.EpochToDate(milliseconds);

    public override void OnCreate()
    {
        notifTitle = ProductName();
        if (Instance.Alive())
        {
            GameObject.DestroyImmediate(GameObject);
            return;
        }

        Instance = this;
        services.Get().EnableNotifications = static () => ToggleNotifications(true);
        CancelAllScheduledNotifications();
        GameObject.DontDestroyOnLoad(GameObject);
        if (!AskedPermissionNotification)
        {
            // The first run on this device: reminders are on without a popup, and the platform asks once.
            Settings.SetInt(AskedKey, 1);
            Settings.SetInt(PermissionKey, 1);
            Settings.Save();
            kit?.RequestAuthorization();
        }
    }

    public override void OnAppPause(bool paused)
    {
        if (Instance != this)
        {
            return;
        }

        if (!paused)
        {
            CancelAllScheduledNotifications();
            return;
        }

        ScheduleForBackground();
    }

    public override void OnShutdown()
    {
        if (Instance == this)
        {
            ScheduleForBackground();
        }
    }

    public void CancelAllScheduledNotifications()
    {
        if (!IsLiveAndEnabled())
        {
            return;
        }

        try
        {
            kit?.CancelAll();
        }
        catch (Exception e)
        {
            Skyraid.Platform.Diagnostics.Log.Warning("the notifications could not be cancelled: " + e.Message);
        }
    }

    /// <summary>Schedules every reminder the client copy of the record calls for now.</summary>
    public void CreateAllNotifications()
    {
        if (!IsLiveAndEnabled() || services.Get().Record is not { } record)
        {
            return;
        }

        foreach (var planned in NotificationCreators.Create(GameRules.For(record), DateTime.UtcNow))
        {
            ScheduleNotification(notifTitle, planned.Text, planned.When);
        }
    }

    /// <summary>
    /// Hands one notification to the device with a random ten-digit id, due after the device's clock reaches
    /// <paramref name="when"/>: a server time measured on the device, so a device clock off by some amount shifts
    /// every reminder by it.
    /// </summary>
    public void ScheduleNotification(string title, string text, DateTime when)
    {
        if (!IsLiveAndEnabled())
        {
            return;
        }

        try
        {
            var id = Random.Shared.Next(0, int.MaxValue).ToString("0000000000", CultureInfo.InvariantCulture);
            kit?.Schedule(new LocalNotification(id, title, text, (when - DateTime.UtcNow).TotalSeconds, Repeats: false));
        }
        catch (Exception e)
        {
            Skyraid.Platform.Diagnostics.Log.Warning("a notification could not be scheduled: " + e.Message);
        }
    }

    private static string ProductName() =>
        Assembly.GetEntryAssembly()?.GetCustomAttribute<AssemblyProductAttribute>()?.Product ?? "Skyraid";

    private void ScheduleForBackground()
    {
        if (!PlayerProfileV2.loaded || !Catalog.loaded)
        {
            return;
        }

        CancelAllScheduledNotifications();
        CreateAllNotifications();
    }

    // Not a liveness test: while the live instance is being destroyed it still schedules, since its destruction is
    // one of the moments it does.
    private bool IsLiveAndEnabled() => Instance == this && NotificationsEnabled;
}
