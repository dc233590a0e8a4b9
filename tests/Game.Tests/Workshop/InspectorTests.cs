/*
 * Checks that the inspector follows the record, the clock and change events after it has been
 * opened. The constructor stores one shared helicopter and builds the inspector, but nothing is
 * shown until a test calls Show. Tests therefore alter the helicopter or the record first, call
 * Show, and then read the widgets. Later changes reach the screen through frames, a published
 * event or a new Setup of the info panel. The clock is static, and the shared "Engine" collection
 * keeps these classes from running in parallel over it.
 */
using Korvane.Backend;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Workshop.Abilities;
using Korvane.Workshop.Panels;

namespace Skyraid.Tests.Game.Workshop;

/// <summary>The raid's helicopter inspector and its stat sheet on the small helicopter game; heli1 "h1", at its second level, costs 6 fuel a raid.</summary>
[Collection("Engine")]
public sealed class InspectorTests : IDisposable
{
    /// <summary>
    /// Timestamps count milliseconds, so 90 * Second is a minute and a half.
    /// </summary>
    private const long Second = 1000;

    private readonly PlayerDataClient record = HeliPanelWorld.Player();
    private readonly PlayerDataBase.HelicopterData helicopter = new() { id = "heli1", instanceId = "h1", level = 1 };
    private readonly HeliPanelWorld world;
    private readonly UIHelicopterInspector inspector;

    public InspectorTests()
    {
        record.helicopters.Add(helicopter);
        world = new HeliPanelWorld(record);
        inspector = HelicopterPanelTemplates.Inspector(world.Holder.Transform, "Inspector");
        world.Frames(1);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The cost of 6 is the fourth value in heli1's second row. Owning 5 is short and owning
    /// exactly 6 is enough. The last amount is beyond int range and is shown shortened to millions.
    /// </summary>
    [Theory]
    [InlineData(5L, "5", true)]
    [InlineData(6L, "6", false)]
    [InlineData(2_500_000_000L, "2,500M", false)]
    public void The_raids_fuel_cost_is_red_while_the_player_owns_less(long fuel, string owned, bool red)
    {
        record.FL = fuel;

        Show();

        Assert.Equal("6", inspector.attackFuelNeeded!.Text);
        Assert.Equal(red ? UIHelicopterInspector.ShortColor : UIHelicopterInspector.EnoughColor, inspector.attackFuelNeeded.Color);
        Assert.Equal(owned, inspector.fuelAvailable!.Text);
    }

    [Fact]
    public void The_repair_countdown_runs_and_hides_its_badge_by_itself_when_the_repair_ends()
    {
        // The recovery time is the moment the repair ends, not its length.
        helicopter.recoveryTime = HeliPanelWorld.Now + (90 * Second);

        Show();
        var badge = inspector.repairTimer!.Transform.Parent!.GameObject;
        Assert.True(badge.ActiveSelf);
        Assert.StartsWith("1m ", inspector.repairTimer.Text, StringComparison.Ordinal);

        // With 10 seconds left the minutes part disappears. Show is not called again, so the new
        // text can only come from the inspector's own updates during the frames.
        PlayfabTime.Timestamp = HeliPanelWorld.Now + (80 * Second);
        world.Frames(8);
        Assert.Matches("^[0-9]+s$", inspector.repairTimer.Text);
        Assert.True(badge.ActiveSelf);

        // The clock now equals the recovery time exactly, so zero time left must already count as
        // repaired.
        PlayfabTime.Timestamp = HeliPanelWorld.Now + (90 * Second);
        world.Frames(8);
        Assert.False(badge.ActiveSelf);
    }

    [Fact]
    public void A_helicopter_change_shows_the_records_new_object_for_the_same_helicopter()
    {
        Show();

        // A resync replaces the record's helicopters with new objects.
        var resynced = new PlayerDataBase.HelicopterData { id = "heli1", instanceId = "h1", level = 2 };
        record.helicopters[0] = resynced;
        world.Changes.Publish(PlayerDataEvent.HELICOPTER);
        world.Frames(2);

        // Both objects carry the same ids, so only a reference check can tell the new one from a
        // stale one.
        Assert.Same(resynced, inspector.HelicopterData);
        Assert.Equal("Level 3", inspector.infoPanel!.heliLevel!.Text);
        Assert.Same(resynced, inspector.boostPanel!.helicopter);
    }

    [Fact]
    public void The_sheet_shows_the_kinds_abilities_locked_above_the_level_and_the_carried_one_while_charges_remain()
    {
        // Cloak is not among heli1's own abilities, so its icon can appear only because it is
        // carried.
        helicopter.equippedItems.ability = HeliAbility.Cloak;
        helicopter.equippedItems.abilityEquipped = true;
        // Charges are looked up by the ability's enum value, so the array holds a single 1 at
        // Cloak's position.
        record.consumables.abilities = [.. Enumerable.Range(0, 20).Select(static i => i == (int)HeliAbility.Cloak ? 1 : 0)];

        Show();
        // The flag means unlocked: at level 2 Fireball (level 2) is open and Havoc (level 3) is
        // not.
        Assert.Equal([(HeliAbility.Fireball, true), (HeliAbility.Havoc, false), (HeliAbility.Cloak, true)], Icons());

        // Opened from research, the sheet unlocks the kind's abilities whatever the level and
        // leaves out the carried one, although its charge remains.
        inspector.infoPanel!.Setup(helicopter, fromResearch: true);
        world.Frames(2);
        Assert.Equal([(HeliAbility.Fireball, true), (HeliAbility.Havoc, true)], Icons());

        // An empty array must read as no charges, not fail on Cloak's index. Cloak is still
        // equipped, yet its icon goes.
        record.consumables.abilities = [];
        inspector.infoPanel.Setup(helicopter, fromResearch: false);
        world.Frames(2);
        Assert.Equal([(HeliAbility.Fireball, true), (HeliAbility.Havoc, false)], Icons());
    }

    private void Show()
    {
        inspector.Initialize(helicopter);
        world.Frames(2);
    }

    /// <summary>
    /// Inactive children are skipped so that leftover icons do not count. The list keeps the order
    /// of the children, so the assertions check order too.
    /// </summary>
    private List<(HeliAbility, bool)> Icons() =>
        [.. inspector.infoPanel!.abilityParent!.Children
            .Where(static c => c.GameObject.ActiveSelf)
            .Select(static c => c.GameObject.GetComponent<UIAbilityItem>()!)
            .Select(static item => (item.Type, !item.lockedObject!.ActiveSelf))];
}
