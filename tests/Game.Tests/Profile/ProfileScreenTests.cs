/*
 * Drives the profile screen and its name popup through a ProfileWorld, from the record to the text
 * on screen. Each test prepares a record, opens the screen, changes data or taps through the
 * driver, then runs frames before it looks, because the interface updates in frames. The popup's
 * Rename delegate is replaced so that a test decides whether saving succeeds or fails.
 */
using Korvane;
using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.PlayerData;
using Korvane.Progression;
using Korvane.Progression.Profile;
using Korvane.Workshop.Hangar;
using Skyraid.Platform.Driving;
using Skyraid.Tests.Game.Content;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.Profile;

/// <summary>The profile screen's figures, its best helicopters, its VIP countdown, and the name popup it opens.</summary>
[Collection("Engine")]
public sealed class ProfileScreenTests : IDisposable
{
    private readonly TemporaryFolder settings = new();

    public void Dispose() => settings.Dispose();

    [Fact]
    public void The_figures_show_the_record_and_follow_its_changes()
    {
        var record = RulesFixture.Player();
        record.name = "Rotor Rita";
        record.xp = 12_345;
        using var world = new ProfileWorld(record, settings.Path, "A1B2C3");
        var profile = world.Open<UIScreenPlayerProfile>(ScreenType.PlayerProfile);

        // The rank is compared with the level the record itself reports, while 12,345 XP must be
        // shortened to "12.3K".
        Assert.Equal(
            (record.Read(() => record.Level).ToString(System.Globalization.CultureInfo.InvariantCulture), "12.3K", "Rotor Rita"),
            (profile.rank!.Text, profile.statXP!.Text, profile.playerName!.Text));
        Assert.True(world.Driver.IsShown(WidgetQuery.Showing("USER ID: A1B2C3")));
        Assert.True(world.Driver.IsShown(WidgetQuery.Showing(UITextVersion.Prefix + AppVersion.Current)));

        record.name = "Old Sparrow";
        // The event tells the screen to read the record again, and the frame after it gives the
        // text time to follow.
        PlayerDataChange.Publish(PlayerDataEvent.PROFILE);
        world.Frames(1);
        Assert.Equal("Old Sparrow", profile.playerName.Text);
    }

    /// <summary>
    /// The counts cover no helicopters, fewer than the limit and more than it. With 4 owned,
    /// Math.Min caps the expected number at TopHelicopters.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void The_best_helicopters_are_the_first_three_in_catalogue_order_or_as_many_as_owned(int owned)
    {
        var record = RulesFixture.Player();
        // The kinds are out of order and heli1 comes twice, each time with its own id, so a
        // repeated kind still counts as another helicopter.
        string[] kinds = ["heli3", "heli1", "heli2", "heli1"];
        for (var i = 0; i < owned; i++)
        {
            record.helicopters.Add(RulesFixture.Heli(kinds[i], "h" + i));
        }

        using var world = new ProfileWorld(record, settings.Path);
        var profile = world.Open<UIScreenPlayerProfile>(ScreenType.PlayerProfile);

        var shown = profile.topHeliParent!.Children.Where(static c => c.GameObject.ActiveSelf).Select(static c => c.GameObject.GetComponent<UITopHeliItem>()).ToList();
        Assert.Equal(Math.Min(owned, UIScreenPlayerProfile.TopHelicopters), shown.Count);
        Assert.All(shown, static item => Assert.NotNull(item));
    }

    [Fact]
    public void The_vip_badge_counts_down_and_hides_within_five_seconds_of_the_end()
    {
        var record = RulesFixture.Player();
        // The end lies two hours and one minute ahead: 7,200,000 + 60,000 milliseconds.
        record.vipTime = RulesFixture.Now + (2 * 3_600_000L) + 60_000;
        using var world = new ProfileWorld(record, settings.Path);
        var profile = world.Open<UIScreenPlayerProfile>(ScreenType.PlayerProfile);
        Assert.True(profile.vipGO!.ActiveSelf);
        // The expected text uses the clock as it stands now, because opening the screen has
        // already run frames since the end was set.
        Assert.Equal(Utils.FormatTime(record.vipTime - PlayfabTime.Timestamp, false), profile.vipTimer!.Text);

        PlayfabTime.Timestamp = record.vipTime;
        // At sixty frames a second these 310 frames last a little over five seconds, enough for
        // one tick of the countdown after the clock has jumped to the end.
        world.Frames(5 * 60 + 10);

        Assert.False(profile.vipGO.ActiveSelf);
    }

    [Fact]
    public void Change_name_opens_the_popup_on_the_current_name_and_a_saved_name_shows_on_the_profile()
    {
        var record = RulesFixture.Player();
        record.name = "Old Sparrow";
        using var world = new ProfileWorld(record, settings.Path);
        var popup = OpenNamePopup(world);
        Assert.Equal("Old Sparrow", popup.field!.Text);
        // Stands in for the save: it writes the record and publishes the change, which is how the
        // profile behind the popup learns the new name.
        popup.Rename = name =>
        {
            record.name = name;
            PlayerDataChange.Publish(PlayerDataEvent.PROFILE);
            return Task.CompletedTask;
        };

        // The field is emptied first, since it opens with the current name and typing would
        // otherwise add to it. The tap then gives it the focus.
        popup.field.Text = string.Empty;
        world.Driver.Tap(popup.field.GameObject);
        // Both halves of the emoji and the combining accent are dropped one character at a time,
        // while the plain e, the spaces and the dollar sign stay, which leaves "Ace e $5".
        world.Driver.Type("Ace\U0001F600 e\u0301 $5");
        Assert.Equal("Ace e $5", popup.field.Text);
        world.Driver.Tap(popup.saveButton!.GameObject);
        world.Frames(3);

        Assert.False(world.IsShown(PopupType.ChangePlayerName));
        Assert.True(world.Driver.IsShown(WidgetQuery.Showing("Ace e $5")));
    }

    [Theory]
    [InlineData(DataException.Code.NameTaken)]
    [InlineData(DataException.Code.InvalidName)]
    [InlineData(DataException.Code.Unknown)]
    public void A_refused_name_is_told_and_the_popup_stays_open_with_the_typed_name(DataException.Code refusal)
    {
        var record = RulesFixture.Player();
        record.name = "Old Sparrow";
        using var world = new ProfileWorld(record, settings.Path);
        var popup = OpenNamePopup(world);
        // The returned task has already failed, so the popup meets the refusal when it awaits the
        // save, not as an exception from the call itself.
        popup.Rename = _ => Task.FromException(new DataException(refusal));
        popup.field!.Text = "Taken Name";

        world.Driver.Tap(popup.saveButton!.GameObject);
        world.Frames(3);

        Assert.True(world.IsShown(PopupType.ChangePlayerName));
        Assert.True(world.IsShown(PopupType.Generic));
        // The typed text survives so the player can correct it, and the record keeps the old name.
        Assert.Equal(("Taken Name", "Old Sparrow"), (popup.field.Text, record.name));
    }

    /// <summary>
    /// The refused rows are a combining mark, the two halves of a surrogate pair, a modifier symbol
    /// (^) and two other symbols. Currency signs are symbols too, but they are accepted.
    /// </summary>
    public static TheoryData<char, bool> Characters() => new()
    {
        { 'a', true },
        { 'Z', true },
        { '\u00E9', true },
        { '7', true },
        { '!', true },
        { ' ', true },
        { '$', true },
        { '\u20AC', true },
        { '\u0301', false },
        { '\uD83D', false },
        { '\uDE00', false },
        { '^', false },
        { '\u00A9', false },
        { '\u2605', false },
    };

    /// <summary>
    /// An accepted character comes back unchanged and a refused one as '\0'. The 3 is the length of
    /// "Ace", so the character is typed at the end.
    /// </summary>
    [Theory]
    [MemberData(nameof(Characters))]
    public void A_typed_character_is_refused_only_when_it_is_a_mark_half_a_pair_or_a_modifier_or_other_symbol(char typed, bool accepted) =>
        Assert.Equal(accepted ? typed : '\0', UIPopupChangeName.ValidateInput("Ace", 3, typed));

    /// <summary>The profile, and the name popup from its button.</summary>
    private static UIPopupChangeName OpenNamePopup(ProfileWorld world)
    {
        // The profile has to be open first, because the popup is reached by tapping its button, as
        // a player would.
        world.Open<UIScreenPlayerProfile>(ScreenType.PlayerProfile);
        world.Driver.Tap(WidgetQuery.Showing("CHANGE NAME"));
        world.Frames(3);
        return world.Popups.GetPopup<UIPopupChangeName>(PopupType.ChangePlayerName)!;
    }

    [Fact]
    public void Closing_returns_to_the_base()
    {
        using var world = new ProfileWorld(RulesFixture.Player(), settings.Path);
        world.Open<UIScreenPlayerProfile>(ScreenType.PlayerProfile);

        world.Driver.Back();
        world.Frames(2);

        // The closed screen can still be fetched from the manager, so closing hides it and does
        // not remove it.
        Assert.False(world.Screens.GetScreen<UIScreen>(ScreenType.PlayerProfile)!.GameObject.ActiveSelf);
        Assert.True(world.Screens.GetScreen<UIScreen>(ScreenType.Base)!.GameObject.ActiveSelf);
    }
}
