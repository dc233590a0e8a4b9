/*
 * Checks what the upgrade panel draws and what its button does, using catalog rows and player
 * records small enough to work out by hand. xUnit builds a new instance for each case, so every
 * case gets its own record, world and panel. A case hands a helicopter to Show, which stores it in
 * the record, sets the panel up and runs frames; the case then reads widgets, or taps through the
 * driver and reads the facade's actions. Levels are stored from zero and shown from one, so level
 * = 1 appears as "Level 2".
 */
using Korvane.Core.UI.Popups;
using Korvane.PlayerData;
using Korvane.Workshop.Panels;
using Skyraid.Platform.Driving;

namespace Skyraid.Tests.Game.Workshop;

/// <summary>The level-up panel on the small helicopter game, built by its template and driven by taps.</summary>
[Collection("Engine")]
public sealed class HeliPanelUpgradeTests : IDisposable
{
    private readonly PlayerDataClient record = HeliPanelWorld.Player();
    private readonly HeliPanelWorld world;
    private readonly UIHeliUpgradePanel panel;

    /// <summary>
    /// The world comes first because it registers the templates and creates the holder the panel is
    /// built under.
    /// </summary>
    public HeliPanelUpgradeTests()
    {
        world = new HeliPanelWorld(record);
        panel = HelicopterPanelTemplates.UpgradePanel(world.Holder.Transform, "Upgrade");
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// heli2 has two catalog rows, so stored level 1 is its last. The 170 is the health in that
    /// second row, shown without a gain because no row follows.
    /// </summary>
    [Fact]
    public void A_helicopter_at_its_last_level_shows_the_max_level_box_and_neither_button_nor_cost_nor_requirement()
    {
        Show(new PlayerDataBase.HelicopterData { id = "heli2", instanceId = "h2", level = 1 });

        Assert.True(panel.maxLevelReachedBoxGO!.ActiveSelf);
        Assert.False(panel.upgradeBtn!.GameObject.ActiveSelf);
        Assert.False(panel.requirementsCurrencyObject!.ActiveSelf);
        Assert.False(panel.requirementsBuildingsText!.GameObject.ActiveSelf);
        Assert.False(panel.lockedUpgradeButton!.ActiveSelf);
        Assert.True(panel.heliExpert!.ActiveSelf);
        Assert.Equal("Level 2", panel.heliLevel!.Text);
        Assert.Equal("170", panel.healthText!.Text);
    }

    [Fact]
    public void A_next_level_the_base_is_not_ready_for_lists_the_missing_buildings_and_locks_the_button_instead_of_the_costs()
    {
        // The next row is heli1's third, which asks for headquarter level 3 while the record's
        // stands at level 1. The 5000 experience exceeds that row's 1200, so the building is what
        // stands in the way.
        Show(new PlayerDataBase.HelicopterData { id = "heli1", instanceId = "h1", level = 1, xp = 5000 });

        Assert.True(panel.requirementsBuildingsText!.GameObject.ActiveSelf);
        Assert.Contains("Upgrade your <color=#56D1E0>headquarter name</color> to level <color=#56D1E0>3</color>", panel.requirementsBuildingsText.Text, StringComparison.Ordinal);
        Assert.True(panel.lockedUpgradeButton!.ActiveSelf);
        Assert.False(panel.requirementsCurrencyObject!.ActiveSelf);
        Assert.False(panel.maxLevelReachedBoxGO!.ActiveSelf);

        // The plate over the button takes the tap: nothing is asked of the rules.
        world.Driver.Tap(WidgetQuery.Showing("LOCKED"));
        world.Frames(2);
        Assert.Empty(world.Facade.Actions);
    }

    /// <summary>
    /// The price is heli1's second row: 1000 experience and 500 fuel. Having exactly 1000 counts as
    /// enough, so red starts only below the price. The last case holds more fuel than an int can
    /// carry, so the amount must stay a long all the way to the text.
    /// </summary>
    [Theory]
    [InlineData(900, 10_000L, "<color=#FF0000>900</color> / 1,000", true, "<color=#B0B0B0>10,000</color> / 500", false)]
    [InlineData(1000, 400L, "<color=#B0B0B0>1,000</color> / 1,000", false, "<color=#FF0000>400</color> / 500", true)]
    [InlineData(1000, 3_000_000_000L, "<color=#B0B0B0>1,000</color> / 1,000", false, "<color=#B0B0B0>3,000,000,000</color> / 500", false)]
    public void The_costs_show_what_the_helicopter_and_the_player_have_against_the_price_red_and_marked_when_short(
        int xp, long fuel, string xpLine, bool xpShort, string fuelLine, bool fuelShort)
    {
        record.FL = fuel;
        Show(new PlayerDataBase.HelicopterData { id = "heli1", instanceId = "h1", xp = xp });

        Assert.True(panel.requirementsCurrencyObject!.ActiveSelf);
        Assert.False(panel.lockedUpgradeButton!.ActiveSelf);
        Assert.Equal((xpLine, xpShort), (panel.xpRequired!.Text, panel.xpNotEnough!.ActiveSelf));
        Assert.Equal((fuelLine, fuelShort), (panel.fuelRequired!.Text, panel.flNotEnough!.ActiveSelf));

        // The button stays: the rules, not the panel, refuse an upgrade the helicopter cannot pay for.
        Assert.True(panel.upgradeBtn!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The gains are the second row minus the first: health 150 - 100 = 50 and power 70 - 50 = 20.
    /// Damage goes from 10 to 15 in the rows but is shown one and a half times as large, 15 and
    /// +7.5. Both rows repair in 30 seconds, which is the unchanged case the test's name speaks of.
    /// </summary>
    [Fact]
    public void The_stats_carry_the_next_levels_gains_and_an_unchanged_repair_time_still_gains_a_minute()
    {
        Show(new PlayerDataBase.HelicopterData { id = "heli1", instanceId = "h1" });

        Assert.Equal("15<color=#56D1E0> +7.5</color>", panel.damageText!.Text);
        Assert.Equal("100<color=#56D1E0> +50</color>", panel.healthText!.Text);
        Assert.Equal("50<color=#56D1E0> +20</color>", panel.powerLevel!.Text);
        Assert.Equal("30s<color=#56D1E0> +1m</color>", panel.healTimeText!.Text);
        Assert.Equal("Level 1 <color=#56d1e0ff>> Level 2</color>", panel.heliLevel!.Text);
        // The bars are measured against the 200 health of heli1's last level: 100 / 200 now and
        // 150 / 200 after the upgrade.
        Assert.Equal((0.5f, 0.75f), (panel.healthFill!.FillAmount, panel.healthUpgradedFill!.FillAmount));
        Assert.Equal("Class: <color=#56d1e0ff>Armored</color>", panel.heliClass!.Text);
        Assert.False(panel.heliExpert!.ActiveSelf);
    }

    /// <summary>
    /// Each kind holds exactly the experience its second row costs. That level unlocks Fireball for
    /// heli1, while heli2's ArcherResist is there from level 1, so nothing new is announced.
    /// </summary>
    [Theory]
    [InlineData("heli1", 1000, true)]
    [InlineData("heli2", 300, false)]
    public void Upgrading_raises_the_level_and_announces_an_ability_only_when_the_level_unlocks_one(string kind, int xp, bool announced)
    {
        Show(new PlayerDataBase.HelicopterData { id = kind, instanceId = "h1", xp = xp });

        world.Driver.Tap(WidgetQuery.Showing("UPGRADE"));
        world.Frames(2);

        Assert.Equal(["upgradeHelicopter(h1)"], world.Facade.Actions);
        Assert.Equal(1, world.Helicopter("h1").level);
        Assert.Equal(announced, world.Popups.IsShowing(PopupType.AbilityUnlocked));
    }

    /// <summary>
    /// The helicopter must be in the record as well as on the panel, because the upgrade is asked
    /// for by instance id and the result is read back from the record. Call it once per instance
    /// id: a duplicate would make the world's Helicopter lookup throw.
    /// </summary>
    private void Show(PlayerDataBase.HelicopterData helicopter)
    {
        record.helicopters.Add(helicopter);
        panel.Setup(helicopter, false);
        world.Frames(2);
    }
}
