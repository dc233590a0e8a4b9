/*
 * Exercises the notification manager inside a running interface world, with a recording kit as the
 * platform and settings kept in a temporary folder. The constructor starts the world and then
 * installs the settings and the kit through static calls; that shared state is why the class is in
 * the Engine collection, whose tests do not run in parallel with each other. Tests add managers as
 * components, move the game to and from the background with Engine.SetAppPaused, and read what
 * reached the kit. LoadRecord supplies the record and catalog that scheduling waits for.
 */
using Korvane.Backend;
using Korvane.Backend.Notifications;
using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Storage;
using Skyraid.Tests.Game.Content;
using Skyraid.Tests.Game.Rules;
using Skyraid.Tests.Game.Screens;

namespace Skyraid.Tests.Game.Notifications;

/// <summary>The notification manager on the game's interface: consent, and the reminders around the background.</summary>
[Collection("Engine")]
public sealed class NotificationMgrTests : IDisposable
{
    private readonly TemporaryFolder data = new();
    private readonly RecordedKit kit = new();
    private readonly UIWorld world;

    public NotificationMgrTests()
    {
        world = UIWorld.Start();
        Settings.Use(new StoredSettings(data.Path));
        NotificationMgr.Use(kit);
    }

    public void Dispose()
    {
        // The kit and the loaded flags are static and outlive the test. They are cleared before
        // the world goes, because a manager destroyed while the flags are set schedules reminders.
        NotificationMgr.Use(null);
        PlayerProfileV2.loaded = false;
        Catalog.loaded = false;
        world.Dispose();
        data.Dispose();
    }

    [Fact]
    public void The_first_run_turns_reminders_on_without_a_popup_and_asks_the_platform_once()
    {
        var manager = NewManager();
        var duplicate = NewManager();
        world.Frame();

        Assert.True(NotificationMgr.NotificationsEnabled);
        Assert.True(NotificationMgr.AskedPermissionNotification);
        // Two managers were created, but the platform was asked once.
        Assert.Equal(["ask"], kit.Calls);
        Assert.Same(manager, NotificationMgr.Instance);
        Assert.False(duplicate.IsAlive);
        Assert.False(world.IsShown(PopupType.Generic));

        // The question counts as answered by now, so asking without force stays silent.
        NotificationMgr.AskPermission(force: false);
        Assert.False(world.IsShown(PopupType.Generic));
    }

    [Fact]
    public void Once_the_settings_are_erased_the_next_question_shows_the_consent_popup_once_and_yes_turns_reminders_on()
    {
        NewManager();
        // Erases the stored answer while the manager lives on, so the next call finds that nobody
        // has been asked.
        Settings.DeleteAll();

        NotificationMgr.AskPermission(force: false);
        var popup = world.Popups.GetPopup<UIPopupGeneric>(PopupType.Generic)!;
        Assert.True(world.IsShown(PopupType.Generic));
        Assert.Equal("CONFIRM NOTIFICATIONS", popup.headerText!.Text);
        Assert.False(NotificationMgr.NotificationsEnabled);

        // The secondary button is the yes. The unforced question after it must not bring the popup
        // back.
        popup.OnClickSecondary();
        NotificationMgr.AskPermission(force: false);

        Assert.False(world.IsShown(PopupType.Generic));
        Assert.True(NotificationMgr.NotificationsEnabled);
        Assert.True(NotificationMgr.AskedPermissionNotification);
        // A second settings object on the same folder shows that the answer was written to disk.
        Assert.Equal(1, new StoredSettings(data.Path).GetInt(NotificationMgr.PermissionKey));
    }

    [Fact]
    public void Going_to_the_background_makes_the_reminders_and_coming_back_cancels_them()
    {
        var manager = NewManager();
        LoadRecord();
        // Drops the calls made while the manager was created, so the list starts with the move to
        // the background.
        kit.Calls.Clear();

        Engine.SetAppPaused(true);
        // Copied before the return, which cancels the reminders.
        var scheduled = kit.Scheduled.ToArray();
        var callsInBackground = kit.Calls.ToArray();
        Engine.SetAppPaused(false);

        // The cancel comes first so that older reminders do not pile up; the four schedules are
        // three come-back reminders and the daily reward.
        Assert.Equal(["cancel", "schedule", "schedule", "schedule", "schedule", "cancel"], [.. callsInBackground, kit.Calls[^1]]);
        Assert.Equal(
            ["Come back, We miss u! 😢", "Come back, We miss u! 😢", "Come back, We miss u! 😢", "You have a new daily reward to collect 🤑"],
            scheduled.Select(static n => n.Body));
        Assert.All(scheduled, n =>
        {
            Assert.Matches("^[0-9]{10}$", n.Id);
            Assert.Equal(manager.notifTitle, n.Title);
            Assert.False(n.Repeats);
        });
        // Real time passes between planning and scheduling, so up to 60 seconds may be missing
        // from the 172,800 of two days.
        Assert.InRange(scheduled[0].TriggerSeconds, (2 * 86_400) - 60, 2 * 86_400);
    }

    [Fact]
    public void With_reminders_off_nothing_is_scheduled_or_cancelled()
    {
        NewManager();
        NotificationMgr.ToggleNotifications(false);
        LoadRecord();
        // Cleared after the toggle, so only calls caused by the pause and the return would count.
        kit.Calls.Clear();

        Engine.SetAppPaused(true);
        Engine.SetAppPaused(false);

        Assert.Empty(kit.Calls);
    }

    [Fact]
    public void Before_the_record_and_the_catalog_are_loaded_the_background_schedules_nothing_and_destruction_schedules_like_it()
    {
        var manager = NewManager();
        kit.Calls.Clear();

        Engine.SetAppPaused(true);
        Assert.Empty(kit.Calls);

        LoadRecord();
        // Destroying the manager must schedule by itself, as no further pause is sent after the
        // record is loaded.
        GameObject.DestroyImmediate(manager.GameObject);
        Assert.Equal(4, kit.Scheduled.Count);
    }

    private static NotificationMgr NewManager() => new GameObject("NotificationMgr").AddComponent<NotificationMgr>();

    private void LoadRecord()
    {
        TitleData.SetTitleData(RulesFixture.Tables);
        Catalog.SetCatalog(RulesFixture.Kinds);
        var player = RulesFixture.Player();
        player.dailyRewards.nextReward = RulesFixture.Now + RulesFixture.Hour;
        world.Player.Record = player;
        // Sets the server clock to the fixture's Now, which puts the daily reward one hour ahead
        // and yields the fourth reminder.
        PlayfabTime.Timestamp = RulesFixture.Now;
        PlayerProfileV2.loaded = true;
    }
}
