/*
 * Plays mines on built base scenes: on the own base the product they show, the periodic check
 * behind it and the flight of the collected currency, and on a raided base the healing of nearby
 * buildings. The tests reset the engine, fill a record and only then start the world from it,
 * because the load reads the record. Own-base tests set what a mine holds by dating its last claim
 * back through ClaimedFor; raid tests set view and heal time by hand and call Tick directly. The
 * engine is shared state, so the class belongs to the Engine collection, whose test classes xUnit
 * does not run in parallel.
 */
using System.Numerics;
using Korvane.Backend;
using Korvane.Base;
using Korvane.Base.Hud;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Raid.Projectiles;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Skyraid.Tests.Game.Base.Stations;

/// <summary>
/// A mine on the own base shows its product once it holds enough to be worth a tap, and the collection's currency
/// flies to its counter on the top bar; in a raid it heals the damaged live buildings around it while it stands,
/// is not stunned and is in view.
/// </summary>
[Collection("Engine")]
public sealed class MineTests
{
    private const long Now = BaseSceneFixture.Now;

    /// <summary>The mine on slot 0 of an own base, its product shown or not, after the first check and after one more second.</summary>
    [Theory]
    [InlineData("99 held shows nothing", 99, false, false)]
    [InlineData("100 held shows the product", 100, false, true)]
    [InlineData("a mine being upgraded never shows it, full as it is", 500, true, false)]
    public void A_mine_shows_its_product_from_100_held_and_only_when_idle(string name, int held, bool upgrading, bool shown)
    {
        Engine.Reset();
        var record = BaseRecords.Player();
        var data = BaseRecords.Place(record, "fl_mine", BUILDING_TYPE.mine, 1, 0, "mine");
        data.lastClaimTime = ClaimedFor(data, held);
        // An end one hour ahead puts the mine under upgrade, and 0 means that no upgrade runs.
        data.upgradeTime = upgrading ? Now + 3_600_000 : 0;
        using var world = BaseSceneFixture.Start(record);
        var mine = (FarmingUtilityObject)world.Slot(0).BaseObject!;
        // The wait goes a little past one check period, so that at least one check has run before
        // the product is looked at.
        world.Wait(FarmingUtilityObject.FarmingCheckPeriod + 0.1f);

        // Guards the setup: an amount off by one would put the 99 and 100 rows on the wrong side
        // of the limit. The upgrading row is exempt, as only its hidden product matters.
        Assert.True(held == data.GetCollectableAmount() || upgrading, name);
        Assert.Equal(shown, mine.Collectable);
        Assert.Equal(shown, mine.collectableModel!.ActiveSelf);
    }

    [Fact]
    public void A_mine_that_fills_up_shows_its_product_within_a_second()
    {
        Engine.Reset();
        var record = BaseRecords.Player();
        var data = BaseRecords.Place(record, "fl_mine", BUILDING_TYPE.mine, 1, 0, "mine");
        data.lastClaimTime = ClaimedFor(data, 99);
        using var world = BaseSceneFixture.Start(record);
        var mine = (FarmingUtilityObject)world.Slot(0).BaseObject!;
        world.Wait(2f);
        Assert.False(mine.Collectable);

        // The claim is moved straight in the record and no change is published, so it is the
        // mine's own check that has to find the new amount.
        data.lastClaimTime = ClaimedFor(data, 100);
        world.Wait(FarmingUtilityObject.FarmingCheckPeriod + 0.1f);

        Assert.True(mine.Collectable);
        Assert.True(mine.collectableModel!.ActiveSelf);
    }

    [Fact]
    public void A_collected_mine_flies_its_currency_from_its_product_to_the_fuel_counter()
    {
        Engine.Reset();
        var record = BaseRecords.Player();
        var data = BaseRecords.Place(record, "fl_mine", BUILDING_TYPE.mine, 1, 0, "mine");
        data.lastClaimTime = ClaimedFor(data, 150);
        using var actions = new FacadeActions(record, runFacade: true);
        using var world = BaseSceneFixture.StartWithInterface(record, actions);
        var mine = (FarmingUtilityObject)world.Slot(0).BaseObject!;
        var counter = CurrencyPickups.TopBar(world.Services)!.FuelTransform;
        // Read before the tap, to compare the pickup's start with where the product stood while
        // uncollected.
        var product = mine.collectableModel!.Transform.Position;

        TapRoutingTests.TapOn(mine);
        var pickup = GameObject.FindFirstObjectByType<CurrencyAnimation>()!;
        Assert.Equal(product, pickup.Transform.Position);
        var end = product;
        // Stops once the pickup is switched off, or after 100 frames, which the assertion below
        // then reports. The position is read before the frame runs, so end keeps the last place
        // where the pickup was seen active.
        for (var frame = 0; frame < 100 && pickup.GameObject.ActiveSelf; frame++)
        {
            end = pickup.Transform.Position;
            world.Host.RunFrame();
        }

        Assert.False(pickup.GameObject.ActiveSelf, "the pickup did not go back to its pool");
        var landed = world.ScreenPoint(end);
        var aim = CurrencyAnimation.ScreenPointOf(counter);
        // The last position seen can be a frame short of the target, hence a distance of under 24
        // pixels and not equality.
        Assert.True(Vector2.Distance(aim, landed) < 24f, $"the pickup ends at {landed}, not at the fuel counter's {aim}");
        Assert.Equal(["CollectMineCurrency"], actions.Issued);
    }

    /// <summary>
    /// One heal of the mine on slot 6 over a raided base: the buildings it sends an orb to, and the health each has
    /// once the orb has landed. Beside it stand a damaged turret (slot 5) and one at full health (slot 7).
    /// </summary>
    internal sealed record Heal(string Name, Action<FarmingUtilityObject, BaseSceneFixture> Arrange, int[] Healed);

    /// <summary>
    /// The test first prepares a mine that would heal slot 5: turret damaged, mine in view, heal
    /// due. A row's Arrange then changes one thing about that state, so an empty Healed list can be
    /// put down to that one change. The rows about a fall pass -1 as the damage, while the row for
    /// a damaged mine passes 10.
    /// </summary>
    private static readonly Heal[] Heals =
    [
        new("the damaged live building is healed, not the whole one nor the mine itself", static (_, _) => { }, [5]),
        new("the mine damaged too heals only the others", static (mine, _) => Assert.True(mine.Target.Hit(10f, HeliAbilityColor.None, true)), [5]),
        new("a fallen building is left alone", static (_, w) => Assert.True(Turret(w, 5).Target.Hit(-1f, HeliAbilityColor.None, true)), []),
        new("a stunned mine heals nothing", static (mine, w) => mine.Target.Stun(3, w.Services.Pools!.BaseHealEffect!), []),
        new("a mine out of view heals nothing", static (mine, w) => w.Base.baseObjectState[mine.Target.dataIndex].inFrustum = false, []),
        new("a fallen mine heals nothing", static (mine, _) => Assert.True(mine.Target.Hit(-1f, HeliAbilityColor.None, true)), []),
        new("a paused raid heals nothing", static (mine, _) => mine.Pause(), []),
        new("a mine waiting for its next heal heals nothing yet", static (mine, _) => mine.nextHealTime = double.MaxValue, []),
    ];

    /// <summary>
    /// The theory hands over names because Heal is internal and cannot appear in a public
    /// signature. The test looks the row up by name and takes the first match, so names must stay
    /// unique.
    /// </summary>
    public static TheoryData<string> HealNames => [.. Heals.Select(static h => h.Name)];

    [Theory]
    [MemberData(nameof(HealNames))]
    public void A_mine_heals_the_damaged_live_buildings_near_it_in_a_raid(string name)
    {
        Engine.Reset();
        var heal = Array.Find(Heals, h => h.Name == name)!;
        var record = BaseRecords.Player(cleaned: 10);
        BaseRecords.Place(record, "turret000", BUILDING_TYPE.defensive, 0, 5, "damaged");
        BaseRecords.Place(record, "fl_mine", BUILDING_TYPE.mine, 0, 6, "mine");
        BaseRecords.Place(record, "turret000", BUILDING_TYPE.defensive, 0, 7, "whole");
        using var world = BaseSceneFixture.StartRaid(record);
        var mine = (FarmingUtilityObject)world.Slot(6).BaseObject!;
        var mineKind = Catalog.GetBuildingData<Catalog.MineData>("fl_mine");
        // The catalog holds a percentage and the mine a fraction of the target's full health: an
        // attack_power of 5 becomes 0.05.
        Assert.Equal(mineKind.attack_power * 0.01f, mine.healAmount);
        Assert.Equal(new Vector2(mineKind.min_heal_time, mineKind.max_heal_time), mine.healFrecuency);
        // The mine is in its own list of neighbours, so it has to be left out when it heals, not
        // when the list is built. The set and the sort by slot make the comparison ignore
        // duplicates and order.
        Assert.Equal([Turret(world, 5), mine, Turret(world, 7)], mine.nearBuilings.ToHashSet().Order(Comparer<UpgradableBaseObject>.Create((a, b) => a.basePosition!.Index - b.basePosition!.Index)));
        var damaged = Turret(world, 5);
        Assert.True(damaged.Target.Hit(damaged.Target.MaxHealth / 2f, HeliAbilityColor.None, true));
        world.Base.baseObjectState[mine.Target.dataIndex].inFrustum = true;
        // Zero makes the heal due at once. Arrange has to run after these lines, or they would
        // undo the rows that take the mine out of view or put off its heal.
        mine.nextHealTime = 0;
        heal.Arrange(mine, world);

        // Called directly and not through a frame, so that exactly one tick lies between the setup
        // and the count of orbs.
        mine.Tick();

        var orbs = GameObject.FindObjectsByType<HealParticle>().Where(static o => o.GameObject.ActiveSelf).ToList();
        Assert.Equal(heal.Healed, orbs.Select(static o => o.baseObject!.basePosition!.Index).Order());
        // Read after the tick but before the orb lands, so the test also fails if the health rises
        // as soon as the orb is sent.
        var healthBefore = damaged.Target.CurrentHealth;
        world.Wait(1.1f);
        // With a full health of 1000 and a healAmount of 0.05, a turret at 500 must stand at 550
        // once the orb has landed; without an orb it keeps what it had.
        var expected = heal.Healed.Contains(5) ? healthBefore + (mine.healAmount * damaged.Target.MaxHealth) : healthBefore;
        Assert.Equal(expected, damaged.Target.CurrentHealth, 3);
        if (heal.Healed.Length > 0)
        {
            // The time was 0 before the tick, so reaching the shortest interval shows that the
            // heal has set its next turn.
            Assert.InRange(mine.nextHealTime, mine.healFrecuency.X, double.MaxValue);
        }
    }

    [Fact]
    public void A_mine_whose_heal_list_was_never_filled_does_nothing()
    {
        Engine.Reset();
        var record = BaseRecords.Player(cleaned: 10);
        BaseRecords.Place(record, "turret000", BUILDING_TYPE.defensive, 0, 5, "damaged");
        BaseRecords.Place(record, "fl_mine", BUILDING_TYPE.mine, 0, 6, "mine");
        using var world = BaseSceneFixture.StartRaid(record);
        var mine = (FarmingUtilityObject)world.Slot(6).BaseObject!;
        Assert.True(Turret(world, 5).Target.Hit(10f, HeliAbilityColor.None, true));

        // A new raid's load sets the mine up again; only that raid's start finds its neighbours.
        world.Finish(world.Base.LoadData(record.Clone<Korvane.Json.EnemyData>(), true, false));
        // In view and with the heal due, so neither of these conditions can be what keeps the mine
        // from healing.
        world.Base.baseObjectState[mine.Target.dataIndex].inFrustum = true;
        mine.nextHealTime = 0;
        mine.Tick();

        Assert.Empty(mine.nearBuilings);
        Assert.DoesNotContain(GameObject.FindObjectsByType<HealParticle>(), static o => o.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The cast throws if another kind of object stands on the slot; an empty slot gives null and
    /// fails at first use.
    /// </summary>
    private static UpgradableBaseObject Turret(BaseSceneFixture world, int slot) => (UpgradableBaseObject)world.Slot(slot).BaseObject!;

    /// <summary>The last claim that leaves the mine holding <paramref name="held"/> now, a little past the moment it reached it.</summary>
    private static long ClaimedFor(PlayerDataBase.BuildingData mine, int held)
    {
        // The rate counts units per hour. At 100 an hour, holding 99 takes 99.02 * 3,600,000 / 100
        // = 3,564,720 ms since the last claim. The extra 0.02 keeps rounding from leaving the
        // amount at 98, yet is small enough not to reach 100.
        var rate = Catalog.GetBuildingData(mine.id).GetUpgrade<Catalog.MineData.MineUpgrade>(mine.level).production_rate;
        return Now - (long)Math.Ceiling((held + 0.02) * 3_600_000d / rate);
    }
}
