/*
 * Checks the generic popup, which serves as message, question and preset dialog in one. Setup
 * fills in the texts and buttons, and the button handlers then close the popup and run whatever
 * belongs to the current preset or question. Effects outside the popup, such as ending a battle or
 * turning on notifications, are caught by replacing delegates in ui.Services. Each test starts
 * with a fresh UIWorld.
 */
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Skyraid.Tests.Game.Rules;
using Preset = Korvane.Core.UI.Popups.UIPopupGeneric.PopupType;

namespace Skyraid.Tests.Game.Screens;

/// <summary>
/// Keeps these tests from running in parallel with others of the collection, since
/// Engine.QuitRequested is static.
/// </summary>
[Collection("Engine")]
public sealed class GenericPopupTests : IDisposable
{
    private readonly UIWorld ui = UIWorld.Start();

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Looks the popup up on each use, whether it is shown or not, so a test can set it up before
    /// it appears.
    /// </summary>
    private UIPopupGeneric Generic => ui.Popups.GetPopup<UIPopupGeneric>(PopupType.Generic)!;

    /// <summary>
    /// Columns are preset, header, description, primary label and secondary label; null means the
    /// secondary button is hidden. The given text appears only for Preset.Generic, as the others
    /// bring their own. YES is not tied to one button: it is the secondary one for ExitBattle and
    /// Notifications but the primary one for AppClose.
    /// </summary>
    public static TheoryData<Preset, string, string, string, string?> Presets => new()
    {
        { Preset.VaultFull, "CAN'T COLLECT", "Your vault is full\nUpgrade your vault to collect", "GO TO VAULT", null },
        { Preset.Generic, "ATTENTION", "the given text", "OK", null },
        { Preset.ExitBattle, "WARNING", "Are you sure you wan't to quit this battle", "NO", "YES" },
        { Preset.BuildersInfo, "BUILDERS", "Your builders can work on 1 building at once.\nThey are currently working on 0 building.", "OK", null },
        { Preset.Notifications, "CONFIRM NOTIFICATIONS", "Would you like to receive notifications when your upgrades are ready?", "NO", "YES" },
        { Preset.AppClose, "ATTENTION", "Are you sure you want to leave the game?", "YES", "NO" },
    };

    [Theory]
    [MemberData(nameof(Presets))]
    public void A_preset_fills_the_texts_and_buttons_and_shows_the_popup(Preset preset, string header, string description, string primary, string? secondary)
    {
        var popup = Generic.Setup(preset, "the given text");

        Assert.True(ui.IsShown(PopupType.Generic));
        Assert.Equal(preset, popup.currentType);
        Assert.Equal(header, popup.headerText!.Text);
        Assert.Equal(description, popup.descriptionText!.Text);
        Assert.Equal(primary, Label(popup.primaryButton!));
        Assert.True(popup.primaryButton!.GameObject.ActiveSelf);
        Assert.Equal(secondary is not null, popup.secondaryButton!.GameObject.ActiveSelf);
        if (secondary is not null)
        {
            Assert.Equal(secondary, Label(popup.secondaryButton));
        }
    }

    /// <summary>
    /// In the first row the VIP time equals Now, which counts as ended, so there is one builder.
    /// With an hour left there are two, whether both are busy or none is.
    /// </summary>
    public static TheoryData<long, int, int> Builders => new()
    {
        // VIP time left, buildings being upgraded: VIP lifts the builders to the title data's two.
        { 0, 1, 1 },
        { RulesFixture.Hour, 2, 2 },
        { RulesFixture.Hour, 0, 2 },
    };

    [Theory]
    [MemberData(nameof(Builders))]
    public void The_builders_text_counts_the_record_s_builders_and_the_buildings_they_work_on(long vipLeft, int upgrading, int builders)
    {
        var record = RulesFixture.Player();
        record.vipTime = RulesFixture.Now + vipLeft;
        // An upgrade time in the future is what marks a building as being worked on, so the first
        // "upgrading" buildings are counted as busy.
        foreach (var building in record.buildings.Take(upgrading))
        {
            building.upgradeTime = RulesFixture.Now + RulesFixture.Hour;
        }

        ui.Player.Record = record;

        var popup = record.Read(() => Generic.Setup(Preset.BuildersInfo, string.Empty));

        Assert.Equal(
            $"Your builders can work on {builders} building at once.\nThey are currently working on {upgrading} building.",
            popup.descriptionText!.Text);
    }

    [Fact]
    public void A_message_set_up_on_a_hidden_popup_waits_until_the_popup_is_shown()
    {
        // The overload with only a title and a message fills in the popup but does not show it,
        // unlike the preset and question overloads.
        var popup = Generic.Setup("TITLE", "a message");

        Assert.False(ui.IsShown(PopupType.Generic));
        Assert.Equal("a message", popup.descriptionText!.Text);
        Assert.Equal("OK", Label(popup.primaryButton!));
        Assert.False(popup.secondaryButton!.GameObject.ActiveSelf);

        ui.Popups.ShowPopup(PopupType.Generic);
        Assert.True(ui.IsShown(PopupType.Generic));
    }

    [Fact]
    public void A_question_runs_its_action_once_on_yes_after_closing_and_never_on_no()
    {
        // Records whether the popup was shown at the moment the action ran. The single false
        // expected at the end proves both that the popup closed first and that the second click on
        // yes ran nothing.
        var yes = new List<bool>();
        Generic.Setup("QUESTION", "sure?", () => yes.Add(ui.IsShown(PopupType.Generic)));
        Assert.True(ui.IsShown(PopupType.Generic));
        Assert.Equal("NO", Label(Generic.primaryButton!));

        // On a question the primary button is NO, so the safe answer closes the popup and drops
        // the action.
        Generic.OnClickPrimary();
        Assert.False(ui.IsShown(PopupType.Generic));
        Assert.Empty(yes);

        Generic.Setup("QUESTION", "sure?", () => yes.Add(ui.IsShown(PopupType.Generic)));
        Generic.OnClickSecondary();
        Generic.OnClickSecondary();

        Assert.Equal([false], yes);
    }

    [Fact]
    public void A_close_action_runs_once_at_the_next_close_and_a_new_preset_forgets_it_unrun()
    {
        var ran = 0;
        Generic.Setup(Preset.Generic, "one");
        Generic.SetCloseAction(() => ran++);
        Generic.OnClickPrimary();
        // Shows the popup again without a new setup. The count stays at 1 because the action was
        // used up by the first close.
        ui.Popups.ShowPopup(PopupType.Generic).OnClickClose();
        Assert.Equal(1, ran);

        Generic.SetCloseAction(() => ran++);
        // A new preset discards the pending action without running it, so the close that follows
        // leaves the count at 1.
        Generic.Setup(Preset.Generic, "two");
        Generic.OnClickClose();
        Assert.Equal(1, ran);
    }

    /// <summary>
    /// Quitting takes a path of its own: EndBattle runs once and the popup goes away, but no click
    /// is queued and the close action set beforehand is not run.
    /// </summary>
    [Fact]
    public void Quitting_the_battle_ends_it_and_closes_without_the_click_or_the_close_action()
    {
        var ended = 0;
        var closeActions = 0;
        ui.Services.EndBattle = () => ended++;
        Generic.Setup(Preset.ExitBattle, string.Empty);
        Generic.SetCloseAction(() => closeActions++);
        ui.Frame();

        Generic.OnClickSecondary();

        Assert.Equal(1, ended);
        Assert.False(ui.IsShown(PopupType.Generic));
        Assert.Equal(0, ui.ClicksQueued);
        Assert.Equal(0, closeActions);
    }

    [Fact]
    public void Staying_in_the_battle_only_closes_the_popup()
    {
        var ended = 0;
        ui.Services.EndBattle = () => ended++;
        Generic.Setup(Preset.ExitBattle, string.Empty);

        // NO is the primary button of this preset, so this click must not reach EndBattle.
        Generic.OnClickPrimary();

        Assert.Equal(0, ended);
        Assert.False(ui.IsShown(PopupType.Generic));
    }

    [Fact]
    public void Saying_yes_to_notifications_turns_them_on()
    {
        var turnedOn = 0;
        ui.Services.EnableNotifications = () => turnedOn++;
        Generic.Setup(Preset.Notifications, string.Empty);

        Generic.OnClickSecondary();

        Assert.Equal(1, turnedOn);
        Assert.False(ui.IsShown(PopupType.Generic));
    }

    [Fact]
    public void Leaving_the_game_quits_and_staying_only_closes()
    {
        // The buttons are the other way round from ExitBattle: secondary is NO and primary is YES.
        // Staying is tried first, while QuitRequested is still false, because the later click
        // raises it.
        Generic.Setup(Preset.AppClose, string.Empty);
        Generic.OnClickSecondary();
        Assert.False(Engine.QuitRequested);
        Assert.False(ui.IsShown(PopupType.Generic));

        Generic.Setup(Preset.AppClose, string.Empty);
        Generic.OnClickPrimary();

        Assert.True(Engine.QuitRequested);
        Assert.False(ui.IsShown(PopupType.Generic));
    }

    [Fact]
    public void A_click_on_a_button_of_the_popup_reaches_it_through_the_backdrop_and_the_panel()
    {
        var yes = 0;
        ui.Screens.ShowScreen(ScreenType.Base);
        Generic.Setup("QUESTION", "sure?", () => yes++);
        ui.Frame();

        // Sends a pointer click to the middle of the button on screen instead of calling the
        // handler as the other tests do. It fails if the backdrop or the panel catches the click
        // in front of the button.
        ui.Input.Click(Skyraid.Platform.UI.RectTransform.Of(Generic.secondaryButton!.GameObject).GetScreenBounds().Center);
        ui.Frame();

        Assert.Equal(1, yes);
        Assert.False(ui.IsShown(PopupType.Generic));
    }

    /// <summary>
    /// Includes inactive objects so that the label is also found while the popup or the button is
    /// hidden.
    /// </summary>
    private static string Label(Skyraid.Platform.UI.Button button) =>
        button.GetComponentInChildren<Skyraid.Platform.UI.Label>(includeInactive: true)!.Text;
}
