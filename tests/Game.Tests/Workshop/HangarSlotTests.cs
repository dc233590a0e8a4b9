/*
 * Checks the buying of a squad place and the signals for a possible level-up by driving a
 * HangarWorld. xUnit makes a new instance for each test case, so the constructor's record starts
 * fresh; a test adjusts it, builds the world on it, and Dispose puts the world's static settings
 * back. Taps go through the driver and are followed by two frames before anything is read from the
 * widgets, the facade's action list or the record. The shared "Engine" collection keeps tests that
 * replace those static settings from running side by side.
 */
using Korvane.Backend;
using Korvane.Base;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.PlayerData;
using Korvane.Workshop.Hangar;
using Skyraid.Platform.Driving;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.Workshop;

/// <summary>
/// The squad place for sale and the hangar button's badge, over the rules' small game: a squad of h1 (heli1) and
/// h2 (heli2) in three owned places, h3 (heli3) outside it, and a base (headquarters level 2, an assembly plant)
/// that allows h1's next level, for which h1 has the experience.
/// </summary>
[Collection("Engine")]
public sealed class HangarSlotTests : IDisposable
{
    private readonly PlayerDataClient record = RulesFixture.Player();
    private HangarWorld? world;

    public HangarSlotTests()
    {
        record.buildings.Single(static b => b.id == "headquarter").level = 1;
        record.buildings.Add(RulesFixture.MainBuilding("factory", 0));
        record.FL = 5000;
        record.helicopters.Add(RulesFixture.Heli("heli1", "h1", xp: 200));
        record.helicopters.Add(RulesFixture.Heli("heli2", "h2"));
        record.helicopters.Add(RulesFixture.Heli("heli3", "h3"));
        // Two of three owned places are filled, so one is empty and the next for sale is the
        // fourth, which HangarWorld.Tables prices at 100.
        record.heliSlots.slots = ["h1", "h2"];
        record.heliSlots.max = 3;
    }

    public void Dispose() => world?.Dispose();

    /// <summary>
    /// Three billion does not fit an int, so the first case also covers gold held and formatted as
    /// a long; 50 is below the price of 100.
    /// </summary>
    [Theory]
    [InlineData(3_000_000_000L, "3,000,000,000", false)]
    [InlineData(50L, "50", true)]
    public void The_place_for_sale_is_bought_with_enough_gold_and_refused_without_it(long gold, string owned, bool isShort)
    {
        record.HC = gold;
        world = new HangarWorld(record);
        world.Open();
        world.Driver.Tap(world.EmptySlots().Single(static s => s.Shown == UIHeliSelectButtonEmpty.Face.ForSale).button!.GameObject);
        world.Host.RunFrames(2);
        var popup = world.Popups.GetPopup<UIPopupHelicopterSlot>(PopupType.HelicopterSlot)!;
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Equal((owned, "100"), (popup.availableText!.Text, popup.costText!.Text));
        Assert.Equal(isShort, popup.costText.Color == Korvane.Core.UI.Theme.UITheme.CloseButtonColor);

        world.Driver.Tap(WidgetQuery.Showing("BUY"));
        world.Host.RunFrames(2);

        Assert.Equal(isShort, popup.GameObject.ActiveSelf);
        Assert.Equal(isShort ? [] : ["buyHelicopterSlot()"], world.Facade.Actions);
        Assert.Equal(isShort ? 3 : 4, record.heliSlots.max);
        Assert.Equal(isShort ? gold : gold - 100, record.HC);
        // Cards stand in the reverse order of the squad's slots, and h3's card appears only after
        // the purchase.
        Assert.Equal(isShort ? ["h2", "h1"] : ["h3", "h2", "h1"], world.Cards());
    }

    [Fact]
    public void The_badge_counts_the_squad_ready_for_a_level_up_and_the_alert_follows_the_selected_one_off_the_upgrade_tab()
    {
        // The world registers only the workshop and interface content itself, so the base screen
        // has to be handed in.
        world = new HangarWorld(record, BaseScreenTemplate.Register);
        world.Screens.ShowScreen(ScreenType.Base);
        world.Host.RunFrames(2);
        var button = world.Screens.GetScreen<UIScreen>(ScreenType.Base)!.GetComponentInChildren<UIButtonHangar>()!;
        // The number's parent is what gets switched on and off, so the test reads the parent's
        // state.
        var badge = button.upgradeableNum!.Transform.Parent!.GameObject;
        Assert.Equal((true, "1"), (badge.ActiveSelf, button.upgradeableNum.Text));

        world.Driver.Tap("Hangar");
        world.Host.RunFrames(2);
        var hangar = world.Hangar;
        Assert.True(hangar.GameObject.ActiveSelf);
        Assert.Equal("h2", hangar.currentlySelectedHeli);
        Assert.False(hangar.alertIcon!.ActiveSelf);
        world.Driver.Tap(world.Card("h1").button!.GameObject);
        world.Host.RunFrames(2);
        Assert.True(hangar.alertIcon.ActiveSelf);
        Assert.True(world.Card("h1").notification!.ActiveSelf);
        world.Tab("UPGRADE");
        Assert.False(hangar.alertIcon.ActiveSelf);

        // The level-up is called directly on the rules while h1 stays selected. Going back to
        // ROSTER then shows that the alert is off because h1 is no longer ready, not because the
        // UPGRADE tab hides it.
        PlayerProfileV2.UpgradeHelicopter("h1", out _);
        world.Host.RunFrames(2);
        Assert.Equal("h1", hangar.upgradeInfoPanel!.HelicopterData!.instanceId);
        world.Tab("ROSTER");
        Assert.False(hangar.alertIcon.ActiveSelf);
        Assert.False(world.Card("h1").notification!.ActiveSelf);
        world.Driver.Back();
        world.Host.RunFrames(2);
        Assert.False(badge.ActiveSelf);
    }
}
