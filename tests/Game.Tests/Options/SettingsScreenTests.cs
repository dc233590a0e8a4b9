/*
 * Drives the settings screen inside a running ProfileWorld and checks what it shows, what it
 * stores and when. Each test builds its world over a temporary settings folder that outlives the
 * world, so a second world on the same path acts as the next start of the game. A separate
 * StoredSettings on that folder prepares values before the world is made and reads back what was
 * written. The quality level is static state, so it is set before the world and put back to High
 * afterwards.
 */
using Korvane.Backend.Notifications;
using Korvane.Core.Audio;
using Korvane.Core.UI.Screens;
using Korvane.Progression.Options;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Storage;
using Skyraid.Platform.UI;
using Skyraid.Tests.Game.Content;
using Skyraid.Tests.Game.Profile;
using Skyraid.Tests.Game.Rules;
using ToggleType = Korvane.Progression.Options.UISettingsToggle.ToggleType;

namespace Skyraid.Tests.Game.Options;

/// <summary>The settings screen: opened, it shows the stored settings and changes nothing; each row tapped stores its setting at once, and the game started again shows it.</summary>
[Collection("Engine")]
public sealed class SettingsScreenTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees the settings
    /// stored by another.
    /// </summary>
    private readonly TemporaryFolder settings = new();

    public SettingsScreenTests() => QualitySettings.Level = QualitySettings.High;

    public void Dispose()
    {
        // The level is static and would otherwise carry over into whatever test runs next in the
        // process.
        QualitySettings.Level = QualitySettings.High;
        settings.Dispose();
    }

    [Fact]
    public void Opening_shows_the_stored_settings_without_a_sound_a_question_or_a_stored_change()
    {
        var stored = new StoredSettings(settings.Path);
        // The key holds the mute, not the switch: a stored 1 means muted, so the music row has to
        // show off.
        stored.SetInt(MixLevels.KeyMusicMuted, 1);
        stored.SetInt(NotificationMgr.PermissionKey, 0);
        stored.Save();
        using var world = new ProfileWorld(RulesFixture.Player(), settings.Path);

        // Shown without the screen manager, whose opening click would hide any click of the rows.
        world.Screens.GetScreen<UIScreenSettings>(ScreenType.Settings)!.GameObject.SetActive(true);
        // Checked before a frame runs, so it covers a click asked for by the activation itself.
        Assert.False(world.ClickAsked);
        world.Frames(2);

        // Sound effects have no stored mute and show on, the left-handed row has no stored value
        // and shows off, and HQ is on because the constructor set the High level.
        Assert.Equal(
            [(ToggleType.Music, false), (ToggleType.Sfx, true), (ToggleType.Notifications, false), (ToggleType.LeftHanded, false), (ToggleType.HQ, true)],
            Rows(world).Select(static r => (r.toggleType, r.toggle!.IsOn)));
        Assert.Equal(["MUSIC", "SFX", "NOTIFICATIONS", "LEFTHANDED", "HQ"], Rows(world).Select(static r => r.text!.Text));
        // Showing the notifications switch must not count as having asked the player for
        // permission; a row that ran its change handler while being filled in would leave this key
        // behind.
        Assert.False(Settings.HasKey(NotificationMgr.AskedKey));
        Assert.Empty(world.LogLines);
    }

    /// <summary>
    /// Each row gives the switch, its key and the value expected after one tap. The mutes become 1
    /// because their switches go from on to off, and the permission goes from 1 to 0. A null key
    /// marks a switch that is not stored, and its number is not used. HQ has its own test, as its
    /// state lies in QualitySettings.
    /// </summary>
    public static TheoryData<ToggleType, string?, int> Taps() => new()
    {
        { ToggleType.Music, MixLevels.KeyMusicMuted, 1 },
        { ToggleType.Sfx, MixLevels.KeySfxMuted, 1 },
        { ToggleType.Notifications, NotificationMgr.PermissionKey, 0 },
        { ToggleType.LeftHanded, null, 0 },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tapped_row_stores_its_setting_at_once_and_the_next_start_shows_it(ToggleType type, string? key, int stored)
    {
        var first = new StoredSettings(settings.Path);
        // With the permission stored as on, the tap turns the row off and 0 is expected. With no
        // stored value the row would start off and the tap would store 1 instead.
        first.SetInt(NotificationMgr.PermissionKey, 1);
        first.Save();
        bool shown;
        using (var world = new ProfileWorld(RulesFixture.Player(), settings.Path))
        {
            world.Open<UIScreenSettings>(ScreenType.Settings);
            var row = Row(world, type);
            var before = row.toggle!.IsOn;
            world.Frames(2);
            world.HoldSounds();
            world.Driver.Tap(row.toggle.GameObject);
            world.Frames(2);

            shown = row.toggle.IsOn;
            Assert.NotEqual(before, shown);
            Assert.True(world.ClickAsked);
            if (key is not null)
            {
                // Read through a new StoredSettings while the world is still running, so the value
                // must have been written by the tap and not on shutdown. The default of -1 tells a
                // missing key from a stored 0.
                Assert.Equal(stored, new StoredSettings(settings.Path).GetInt(key, -1));
            }
        }

        // The first world is disposed by the end of its using block, so the two starts follow each
        // other and share only the folder.
        using var again = new ProfileWorld(RulesFixture.Player(), settings.Path);
        again.Open<UIScreenSettings>(ScreenType.Settings);

        // The left-handed row is not stored: it starts off again.
        Assert.Equal(key is not null && shown, Row(again, type).toggle!.IsOn);
    }

    [Fact]
    public void Notifications_turned_on_again_count_as_asked_and_stored_on()
    {
        using var world = new ProfileWorld(RulesFixture.Player(), settings.Path);
        world.Open<UIScreenSettings>(ScreenType.Settings);
        var row = Row(world, ToggleType.Notifications);
        // Nothing is stored in the new folder, so the switch starts off and the single tap below
        // turns it on.
        Assert.False(row.toggle!.IsOn);

        world.Driver.Tap(row.toggle.GameObject);
        world.Frames(2);

        var stored = new StoredSettings(settings.Path);
        Assert.Equal((1, 1), (stored.GetInt(NotificationMgr.PermissionKey), stored.GetInt(NotificationMgr.AskedKey)));
    }

    /// <summary>
    /// Level 3 also shows the switch off, and the first tap from it goes to High, just as from Low.
    /// </summary>
    [Theory]
    [InlineData(QualitySettings.High, true)]
    [InlineData(QualitySettings.Low, false)]
    [InlineData(3, false)]
    public void The_quality_switch_is_on_only_at_the_high_level_and_turned_off_sets_the_low_one(int level, bool on)
    {
        QualitySettings.Level = level;
        using var world = new ProfileWorld(RulesFixture.Player(), settings.Path);
        world.Open<UIScreenSettings>(ScreenType.Settings);
        var row = Row(world, ToggleType.HQ);
        Assert.Equal(on, row.toggle!.IsOn);

        world.Driver.Tap(row.toggle.GameObject);
        world.Frames(2);
        // A switch that starts on reaches Low with the first tap. One that starts off reaches High
        // first and needs a second tap, so both paths end at the same check.
        if (!on)
        {
            Assert.Equal(QualitySettings.High, QualitySettings.Level);
            world.Driver.Tap(row.toggle.GameObject);
            world.Frames(2);
        }

        Assert.Equal(QualitySettings.Low, QualitySettings.Level);
        // The quality level must leave no entry under this key in the settings folder.
        Assert.False(new StoredSettings(settings.Path).HasKey("quality"));
    }

    [Fact]
    public void Closing_returns_to_the_base()
    {
        using var world = new ProfileWorld(RulesFixture.Player(), settings.Path);
        world.Open<UIScreenSettings>(ScreenType.Settings);

        world.Input.TapKey(Skyraid.Platform.Input.Key.Escape);
        world.Frames(2);

        Assert.False(world.Screens.GetScreen<UIScreen>(ScreenType.Settings)!.GameObject.ActiveSelf);
        Assert.True(world.Screens.GetScreen<UIScreen>(ScreenType.Base)!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The list keeps the order in which the component search returns the rows, and the opening
    /// test compares that order as well as the states.
    /// </summary>
    private static List<UISettingsToggle> Rows(ProfileWorld world) =>
        world.Screens.GetScreen<UIScreenSettings>(ScreenType.Settings)!.GetComponentsInChildren<UISettingsToggle>();

    /// <summary>
    /// Single makes the test fail if the screen has no row of the type or has two.
    /// </summary>
    private static UISettingsToggle Row(ProfileWorld world, ToggleType type) => Rows(world).Single(r => r.toggleType == type);
}
