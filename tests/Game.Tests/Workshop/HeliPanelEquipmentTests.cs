/*
 * Exercises the equipment panel's two boost cards, its ability slot, the ability picker and the
 * shop popup they lead to. Each test first shapes the record and the helicopter, then calls Start,
 * which builds the world and the panel from them. Actions come from real taps or from direct calls
 * to the panel's handlers, and their effect is read in the widgets, in the facade's list of action
 * strings and in the helicopter's equipped items. Toggle plays the hangar's part by setting the
 * panel up again after a tap, so a card's look is current only after that.
 */
using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Workshop.Abilities;
using Korvane.Workshop.Boosts;
using Korvane.Workshop.Panels;
using Skyraid.Platform.Driving;
using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Game.Workshop;

/// <summary>The equipment panel on the small helicopter game: heli1 "h1" is shown; a test gives the player stock and levels.</summary>
[Collection("Engine")]
public sealed class HeliPanelEquipmentTests : IDisposable
{
    private readonly PlayerDataClient record = HeliPanelWorld.Player();
    /// <summary>
    /// The same object goes into the record, so a test can change its level or equipped items here
    /// before Start.
    /// </summary>
    private readonly PlayerDataBase.HelicopterData helicopter = new() { id = "heli1", instanceId = "h1" };
    private HeliPanelWorld? world;
    private UIHeliBoostPanel? panel;

    public HeliPanelEquipmentTests() => record.helicopters.Add(helicopter);

    private HeliPanelWorld World => world!;

    private UIHeliBoostPanel Panel => panel!;

    public void Dispose() => world?.Dispose();

    /// <summary>
    /// A level takes 100 experience here: level 6 is 500 and level 7 is 600, one on each side of
    /// the unlock.
    /// </summary>
    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void Equipment_opens_at_player_level_seven_and_below_it_only_the_cover_shows(int level, bool open)
    {
        record.xp = (level - 1) * 100;
        Start();

        Assert.Equal(open, Panel.unlockedGO!.ActiveSelf);
        Assert.Equal(!open, Panel.lockedGO!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, BoostType.HeliAttack)]
    [InlineData(1, BoostType.HeliHealth)]
    public void A_boost_in_stock_switches_on_and_off_through_the_rules_and_the_card_follows(int card, BoostType type)
    {
        record.consumables.statBoost = [2, 2];
        Start();
        var item = Panel.items[card];
        // The count reads "2 owned" both before and after switching on, so activating a boost does
        // not use up stock.
        Assert.Equal(("2 owned", UIHeliBoost.InactiveWord, false), Looks(item));

        Toggle(item);
        Assert.True(World.Helicopter("h1").equippedItems.IsBoostEquipped(type));
        Assert.Equal(("2 owned", UIHeliBoost.ActiveWord, true), Looks(item));
        Assert.True(item.particles!.ActiveSelf);

        Toggle(item);
        Assert.False(World.Helicopter("h1").equippedItems.IsBoostEquipped(type));
        Assert.Equal(UIHeliBoost.InactiveWord, item.activeText!.Text);
        // The facade logs a boost by its enum number, so the expected text is built from the cast
        // rather than from the card's index.
        var call = "equipHelicopterItem(SB, h1, " + (int)type;
        Assert.Equal([call + ", True)", call + ", False)"], World.Facade.Actions);
    }

    [Fact]
    public void A_boost_out_of_stock_opens_the_boost_shop_for_it_and_equips_nothing()
    {
        Start();

        Toggle(Panel.items[1]);

        Assert.True(World.Popups.IsShowing(PopupType.GetBoosts));
        var shop = World.Popups.GetPopup<UIPopupGetBoosts>(PopupType.GetBoosts)!;
        // The shop must open on the health boost whose card was tapped, not just on any pack.
        Assert.Equal((RewardType.SB, (int)BoostType.HeliHealth), Offer(shop));
        Assert.Empty(World.Facade.Actions);
        Assert.False(World.Helicopter("h1").equippedItems.IsBoostEquipped(BoostType.HeliHealth));
    }

    [Fact]
    public void The_empty_ability_slot_opens_the_picker_and_a_charged_choice_is_carried_and_closes_it()
    {
        record.consumables.abilities = Charges((HeliAbility.Cloak, 1));
        Start();
        var slot = Panel.items[2];
        Assert.Equal(UIHeliBoost.EmptyWord, slot.boostNameText!.Text);
        Assert.False(slot.boostIcon!.Enabled);

        // The slot is tapped through the driver, while the choice below calls the panel's handler
        // directly. Opening the picker alone must send nothing to the facade.
        World.Driver.Tap(WidgetQuery.Showing(UIHeliBoost.EmptyWord));
        World.Frames(2);
        Assert.True(Panel.pickerGO!.ActiveSelf);
        Assert.Empty(World.Facade.Actions);

        Panel.OnClickPickerItem(HeliAbility.Cloak);
        World.Frames(2);

        Assert.False(Panel.pickerGO.ActiveSelf);
        // 13 is the number of HeliAbility.Cloak, and AB marks an ability where SB marks a boost.
        Assert.Equal(["equipHelicopterItem(AB, h1, 13, True)"], World.Facade.Actions);
        Assert.Equal(HeliAbility.Cloak, World.Helicopter("h1").equippedItems.Ability);
    }

    [Fact]
    public void A_choice_without_a_charge_opens_the_shop_for_it_and_keeps_the_picker_open()
    {
        Start();
        Panel.TogglePicker(false);

        Panel.OnClickPickerItem(HeliAbility.Fireball);
        World.Frames(2);

        Assert.True(Panel.pickerGO!.ActiveSelf);
        var shop = World.Popups.GetPopup<UIPopupGetBoosts>(PopupType.GetBoosts)!;
        Assert.True(shop.GameObject.ActiveSelf);
        Assert.Equal((RewardType.AB, (int)HeliAbility.Fireball), Offer(shop));
        Assert.Empty(World.Facade.Actions);
    }

    /// <summary>
    /// Cloak is offered because of its charges and ArcherResist because heli2 is owned; with heli1
    /// alone and no charges the picker holds just Fireball and Havoc. Level 1 then takes Fireball
    /// off the list and level 2 takes Havoc off as well.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { HeliAbility.Fireball, HeliAbility.Havoc, HeliAbility.ArcherResist, HeliAbility.Cloak })]
    [InlineData(1, new[] { HeliAbility.Havoc, HeliAbility.ArcherResist, HeliAbility.Cloak })]
    [InlineData(2, new[] { HeliAbility.ArcherResist, HeliAbility.Cloak })]
    public void The_picker_offers_what_the_player_can_carry_less_what_the_helicopter_has_by_its_kind_and_level(int level, HeliAbility[] offered)
    {
        helicopter.level = level;
        record.helicopters.Add(new PlayerDataBase.HelicopterData { id = "heli2", instanceId = "h2" });
        record.consumables.abilities = Charges((HeliAbility.Cloak, 2));
        Start();

        Panel.TogglePicker(false);
        World.Frames(2);

        Assert.Equal(offered, PickerRows());
    }

    [Fact]
    public void An_open_picker_is_rebuilt_on_a_stock_change_and_a_second_tap_on_the_slot_closes_it()
    {
        Start();
        Panel.TogglePicker(false);
        Assert.Equal([HeliAbility.Fireball, HeliAbility.Havoc], PickerRows());

        record.consumables.abilities = Charges((HeliAbility.Cloak, 1));
        // Writing to the record directly raises no event, so the change is published by hand; the
        // open picker rebuilds its rows on it.
        World.Changes.Publish(PlayerDataEvent.CONSUMABLES);
        World.Frames(2);
        Assert.Equal([HeliAbility.Fireball, HeliAbility.Havoc, HeliAbility.Cloak], PickerRows());

        Panel.items[2].OnClickSelect();
        Assert.False(Panel.pickerGO!.ActiveSelf);
    }

    [Fact]
    public void A_stored_ability_switches_off_and_on_without_a_stock_check()
    {
        // The ability is put on the helicopter with no charges in the record, so the card reads "0
        // owned" and is active all the same.
        helicopter.equippedItems.ability = HeliAbility.ArcherResist;
        helicopter.equippedItems.abilityEquipped = true;
        Start();
        var slot = Panel.items[2];
        Assert.Equal(("0 owned", UIHeliBoost.ActiveWord, true), Looks(slot));
        Assert.True(slot.iconBg!.Enabled);

        Toggle(slot);

        Assert.Equal(["equipHelicopterItem(AB, h1, 18, False)"], World.Facade.Actions);
        Assert.False(World.Helicopter("h1").equippedItems.abilityEquipped);
        // Switching off clears only the abilityEquipped flag; the ability itself stays stored in
        // the slot.
        Assert.Equal(HeliAbility.ArcherResist, World.Helicopter("h1").equippedItems.ability);
    }

    [Fact]
    public void The_info_button_explains_boosts_in_the_generic_popup()
    {
        Start();

        World.Driver.Tap(RowWidget(Panel.items[0], "More info"));
        World.Frames(2);

        var popup = World.Popups.GetPopup<UIPopupGeneric>(PopupType.Generic)!;
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Equal("HELICOPTER BOOST ACTIVATION", popup.headerText!.Text);
        Assert.Equal("Activating helicopter boosts makes your helicopter stronger for the next attack", popup.descriptionText!.Text);
    }

    /// <summary>
    /// Builds a stock list indexed by the ability's enum number, with zero wherever no charge is
    /// given. The list ends at InvincibilityShield, so an ability with a higher number would throw;
    /// if a type is given twice, the last count wins. Charges((HeliAbility.Cloak, 1)) puts 1 at
    /// index 13.
    /// </summary>
    private static List<int> Charges(params (HeliAbility Type, int Count)[] charges)
    {
        var counts = new List<int>(new int[(int)HeliAbility.InvincibilityShield + 1]);
        foreach (var (type, count) in charges)
        {
            counts[(int)type] = count;
        }

        return counts;
    }

    /// <summary>What the shop's packs offer: the reward code and the boost or ability, as its first pack has them.</summary>
    private static (string, int) Offer(UIPopupGetBoosts shop) => (shop.packs[0].packType, shop.packs[0].boostId);

    /// <summary>
    /// Gathers the stock text, the state word and the tick into one tuple, so that a single
    /// assertion catches a card whose parts disagree.
    /// </summary>
    private static (string, string, bool) Looks(UIHeliBoost item) => (item.ownedText!.Text, item.activeText!.Text, item.activeTick!.Enabled);

    /// <summary>
    /// Finds a card's child by its object name, such as "Toggle" or "More info", so renaming it in
    /// the template breaks the tests that tap it.
    /// </summary>
    private static GameObject RowWidget(UIHeliBoost item, string name) => item.Transform.Find(name)!.GameObject;

    /// <summary>
    /// The panel built and shown as the hangar shows it; the rules publish the equip's change, after which the
    /// hangar sets the panel up again from the record.
    /// </summary>
    private void Start()
    {
        // The panel hangs under the world's holder, so the world comes first. Changes a test makes
        // to the record after this point need an event or a new Setup to reach the widgets.
        world = new HeliPanelWorld(record);
        panel = HelicopterPanelTemplates.BoostPanel(world.Holder.Transform, "Equipment");
        world.Frames(1);
        panel.Setup(helicopter);
        world.Frames(2);
    }

    /// <summary>Taps the card's activation button, then sets the panel up again, as the hangar does on the helicopter's change.</summary>
    private void Toggle(UIHeliBoost item)
    {
        World.Driver.Tap(RowWidget(item, "Toggle"));
        World.Frames(2);
        // The helicopter is read again from the world, so the panel shows what the rules stored
        // and not what the test held before the tap.
        Panel.Setup(World.Helicopter("h1"));
        World.Frames(1);
    }

    /// <summary>
    /// Reads the abilities offered in the order of the rows, leaving out inactive children so that
    /// rows not on show are not counted.
    /// </summary>
    private List<HeliAbility> PickerRows() =>
        [.. Panel.pickerParent!.Children.Where(static c => c.GameObject.ActiveSelf).Select(static c => c.GameObject.GetComponent<UIHeliSpell>()!.Type)];
}
