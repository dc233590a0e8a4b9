/*
 * Follows upgradable buildings through upgrade, repair and raid, checking both their state and
 * what they show. Each test writes buildings and end times into a record, starts a base from it
 * and then moves time on or deals hits. Raid tests must call Attack first, because hits outside a
 * raid are refused. The mine used throughout has 400 health, from which the expected numbers
 * follow.
 */
using Korvane;
using Korvane.Base;
using Korvane.GameData;
using Korvane.Progression;
using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Game.Base;

[Collection("Engine")]
public sealed class UpgradableBuildingTests
{
    [Fact]
    public void A_building_under_upgrade_counts_down_behind_its_construction_and_then_shows_the_tick()
    {
        Engine.Reset();
        var record = BaseRecords.Player(cleaned: 3);
        var mine = BaseRecords.Place(record, "fl_mine", BUILDING_TYPE.mine, 0, 0, "c0");
        // With 2,500 ms left the badge reads 2s, so seconds are rounded down. The bar is measured
        // against 60 seconds; its range leaves 0.2 seconds for time spent starting the base.
        mine.upgradeTime = BaseSceneFixture.Now + 2_500;
        using var world = BaseSceneFixture.Start(record);
        var building = Assert.IsAssignableFrom<UpgradableBaseObject>(world.Slot(0).BaseObject);
        var badge = building.infoCanvas!;

        Assert.NotNull(building.constructionObject);
        Assert.False(building.renderObjects[0].ActiveSelf);
        Assert.True(badge.timerGO!.ActiveInHierarchy);
        Assert.True(badge.timerText!.Enabled);
        Assert.False(badge.tickImg!.GameObject.ActiveSelf);
        Assert.Equal("2s", badge.timerText.Text);
        Assert.InRange(badge.filler!.FillAmount, 2.3f / 60f, 2.5f / 60f);

        // Three seconds pass the end of the upgrade at 2.5.
        world.Wait(3f);

        Assert.True(mine.UpgradeReady);
        Assert.True(badge.tickImg.GameObject.ActiveSelf);
        Assert.False(badge.timerText.Enabled);
        // The construction still stands, because a finished upgrade waits to be claimed.
        Assert.NotNull(building.constructionObject);
    }

    /// <summary>
    /// The second row differs from the first only in the busy builder, which takes the arrow away
    /// but leaves the lock. The last two rows show that the tutorial step can hide the arrow alone
    /// or both.
    /// </summary>
    public static TheoryData<FTUE_STEP, bool, bool, bool> Arrows => new()
    {
        // tutorial step, a job keeps the builder busy, arrow on the idle building, lock on the missing forge
        { FTUE_STEP.End, false, true, true },
        { FTUE_STEP.End, true, false, true },
        { FTUE_STEP.ClaimDefence, false, false, true },
        { FTUE_STEP.FirstAttack, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Arrows))]
    public void An_idle_building_shows_the_upgrade_arrow_and_a_missing_main_building_the_lock(FTUE_STEP step, bool builderBusy, bool arrow, bool locked)
    {
        Engine.Reset();
        var record = BaseRecords.Player(ftueStep: step);
        if (builderBusy)
        {
            // An upgrade of ten minutes on the vault occupies the builder, and the effect is then
            // looked for on the idle headquarters.
            BaseRecords.Building(record, "vault").upgradeTime = BaseSceneFixture.Now + 600_000;
        }

        using var world = BaseSceneFixture.Start(record);
        var headquarters = world.Base.headQuaters!.infoCanvas!;
        var forge = world.MainSlot(Catalog.BaseBuildingType.forge).BaseObject!.infoCanvas!;

        // ActiveSelf ignores parents, so the badge and the mark inside it must both be on for the
        // mark to count as shown.
        Assert.Equal(arrow, headquarters.GameObject.ActiveSelf && headquarters.upgradeableGO!.ActiveSelf);
        Assert.Equal(locked, forge.GameObject.ActiveSelf && forge.lockedGO!.ActiveSelf);
    }

    [Fact]
    public void A_building_under_repair_lies_wrecked_with_a_filling_bar_until_its_repair_ends()
    {
        Engine.Reset();
        var record = BaseRecords.Player(cleaned: 3);
        var mine = BaseRecords.Place(record, "fl_mine", BUILDING_TYPE.mine, 0, 0, "c0");
        // 400 is the mine's full health. The result is in milliseconds and may depend on the
        // instance id, so the test computes it instead of fixing a number.
        var repair = Utils.GetBuildingRepairTime(400, mine.instanceId);
        using var world = BaseSceneFixture.StartWithRepairs(record, new() { ["c0"] = BaseSceneFixture.Now + repair });
        var building = Assert.IsAssignableFrom<UpgradableBaseObject>(world.Slot(0).BaseObject);

        Assert.True(building.Status.IsRepairing);
        Assert.True(building.destroyedObject!.ActiveSelf);
        Assert.False(building.renderObjects[0].ActiveSelf);
        Assert.True(building.healthCanvasObject!.ActiveSelf);
        // The repair has only just begun, so the bar is close to empty.
        Assert.InRange(building.healthFill!.FillAmount, 0f, 0.2f);
        Assert.False(building.infoCanvas!.GameObject.ActiveSelf);

        // Converts to seconds and adds half a second to land safely after the end.
        world.Wait((repair / 1000f) + 0.5f);

        Assert.False(building.Status.IsRepairing);
        Assert.False(building.destroyedObject.ActiveSelf);
        Assert.True(building.renderObjects[0].ActiveSelf);
        Assert.False(building.healthCanvasObject.ActiveSelf);
    }

    /// <summary>
    /// A negative damage is a share of full health: -0.25 takes 100 of the mine's 400 and leaves
    /// 300. The same hit on the vault leaves nothing.
    /// </summary>
    public static TheoryData<string, float, float, bool> Hits => new()
    {
        // building, damage, health left, destroyed
        { "fl_mine", 100f, 300f, false },
        { "fl_mine", 400f, 0f, true },
        { "fl_mine", -0.25f, 300f, false },
        { "vault", -0.25f, 0f, true },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_raided_building_loses_health_by_the_hit_and_dies_at_none(string kind, float damage, float left, bool destroyed)
    {
        Engine.Reset();
        var record = BaseRecords.Player(cleaned: 3);
        BaseRecords.Place(record, "fl_mine", BUILDING_TYPE.mine, 0, 0, "c0");
        using var world = BaseSceneFixture.Start(record, new AcceptingActions());
        world.Attack();
        var building = world.Base.AllUpgradableObjects.First(b => b.buildingData.id == kind);
        var died = new List<UpgradableBaseObject>();
        building.Target.onDestroyed += died.Add;

        // The last argument lets the hit land without the building being in view, so no view state
        // has to be set here.
        Assert.True(building.Target.Hit(damage, HeliAbilityColor.None, true));

        Assert.Equal(left, building.Target.CurrentHealth);
        Assert.Equal(destroyed, building.Target.destroyed);
        Assert.Equal(destroyed ? [building] : [], died);
        // The health bar shows only on a damaged building that still stands; a destroyed one hides
        // it.
        Assert.Equal(!destroyed && left < building.Target.MaxHealth, building.healthCanvasObject!.ActiveSelf);
        // A destroyed building must refuse a further hit. For a surviving one the result does not
        // matter.
        Assert.False(building.Target.Hit(1f, HeliAbilityColor.None, true) && destroyed);
    }

    [Fact]
    public void Hits_land_only_on_a_raided_building_in_view_and_heals_never_pass_full_health()
    {
        Engine.Reset();
        var record = BaseRecords.Player(cleaned: 3);
        BaseRecords.Place(record, "fl_mine", BUILDING_TYPE.mine, 0, 0, "c0");
        using var world = BaseSceneFixture.Start(record, new AcceptingActions());
        var mine = (UpgradableBaseObject)world.Slot(0).BaseObject!;

        // Refused because no raid has started.
        Assert.False(mine.Target.Hit(10f, HeliAbilityColor.None, true));

        world.Attack();
        Assert.False(mine.Target.Hit(10f, HeliAbilityColor.None, false));
        // The hit before this line fails for lack of view. From here on the building counts as
        // seen, so the red hit can only be refused because of the red mage count, and the blue one
        // lands: 400 - 80 = 320.
        world.Base.baseObjectState[mine.Target.dataIndex].inFrustum = true;
        mine.Target.redMageCount = 1;
        Assert.False(mine.Target.Hit(10f, HeliAbilityColor.Red, false));
        Assert.True(mine.Target.Hit(80f, HeliAbilityColor.Blue, false));
        Assert.Equal(320f, mine.Target.CurrentHealth);

        // The amount is a share of full health: 200 on top of 320 would give 520, so the result
        // stops at 400. The bar stays visible even though the building is whole again.
        mine.Target.Heal(0.5f);
        Assert.Equal(mine.Target.MaxHealth, mine.Target.CurrentHealth);
        Assert.True(mine.healthCanvasObject!.ActiveSelf);
    }

    /// <summary>
    /// Fractions are cut off, so 80.9 shows 80, but a landed hit shows at least 1, as 0.4 does. A
    /// share is shown as the health it takes: a quarter of 400 is 100.
    /// </summary>
    public static TheoryData<float, bool, string?> Points => new()
    {
        // damage, in view, the number shown (none for a refused hit)
        { 80f, true, "-80" },
        { 80.9f, true, "-80" },
        { -0.25f, true, "-100" },
        { 0.4f, true, "-1" },
        { 80f, false, null },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void A_landed_hit_shows_its_damage_over_the_building_and_a_refused_one_nothing(float damage, bool inView, string? shown)
    {
        Engine.Reset();
        var record = BaseRecords.Player(cleaned: 3);
        BaseRecords.Place(record, "fl_mine", BUILDING_TYPE.mine, 0, 0, "c0");
        using var world = BaseSceneFixture.Start(record, new AcceptingActions());
        var screens = new GameObject("Raid screens").AddComponent<RaidScreensStandIn>();
        world.Services.Register(screens);
        world.Attack();
        var mine = (UpgradableBaseObject)world.Slot(0).BaseObject!;
        world.Base.baseObjectState[mine.Target.dataIndex].inFrustum = inView;

        Assert.Equal(shown is not null, mine.Target.Hit(damage, HeliAbilityColor.None, false));

        // Expects exactly one text at the building's position, or none at all after a refused hit.
        Assert.Equal(shown is null ? [] : [(mine.Transform.Position, shown)], screens.DamageTexts);
    }

    [Fact]
    public void The_loss_of_a_main_building_fells_every_building_of_the_headquarters_island_once()
    {
        Engine.Reset();
        var record = BaseRecords.Player(cleaned: 7, fogUnlocked: 1);
        BaseRecords.Place(record, "fl_mine", BUILDING_TYPE.mine, 0, 0, "c0");
        BaseRecords.Place(record, "turret000", BUILDING_TYPE.defensive, 0, 5, "c5");
        using var world = BaseSceneFixture.Start(record, new AcceptingActions());
        world.Attack();
        // Deaths are counted per building, and the handlers are attached before the hit. A
        // building felled twice by the chain reaction would show as 2, and one never felled makes
        // the lookup below throw.
        var deaths = new Dictionary<UpgradableBaseObject, int>();
        foreach (var building in world.Base.AllUpgradableObjects)
        {
            building.Target.onDestroyed += b => deaths[b] = deaths.GetValueOrDefault(b) + 1;
        }

        // A share of -1 is the full health, which destroys the vault and sets off the loss of the
        // island.
        world.Base.vault!.GetComponent<UpgradableBaseObject>()!.Target.Hit(-1f, HeliAbilityColor.None, true);

        var island = world.Base.AllUpgradableObjects.Where(b => b.basePosition!.ThisIsland!.IsHeadquatersIsland).ToList();
        Assert.Equal(7, island.Count);
        Assert.All(island, b => Assert.Equal(1, deaths[b]));
        Assert.All(island, b => Assert.True(world.Base.baseObjectState[b.Target.dataIndex].destroyed));
        // The turret in slot 5 stands outside the headquarters island and must survive, which
        // shows that the loss stops at the island's edge.
        var turret = (UpgradableBaseObject)world.Slot(5).BaseObject!;
        Assert.False(turret.Target.destroyed);
        Assert.All(world.Base.staticBaseObjects, s => Assert.True(s.destroyed!.ActiveSelf));
    }
}
