/*
 * Checks how raw catalog items become typed records for buildings, helicopters and purchases. The
 * item class, and for buildings also the id, picks the record, and the flat upgrades list in the
 * custom data is cut into rows of a fixed width for that kind. The first tests read the healthy
 * fixture catalog field by field. The later ones append an item to a fresh list, to show that a
 * repeated id overrides and that a malformed item fails the whole load with its id and field
 * named.
 */
using Korvane.GameData;

namespace Skyraid.Tests.Game.GameData;

public class CatalogLoaderTests
{
    private readonly CatalogSet catalog = GameDataFixtures.LoadCatalog();

    [Fact]
    public void EachItemClassMakesItsRecord()
    {
        // The keys follow the order of the items. The fixture's statue and gold_mine have a known
        // class but an id with no record kind, so they are left out without an error, as is the
        // bundle item.
        Assert.Equal(
            ["headquarter", "vault", "builder", "shop", "factory", "forge", "fl_mine", "turret000", "sc_mine"],
            catalog.buildings.Keys);
        Assert.IsType<Catalog.HeadQuarterData>(catalog.buildings["headquarter"]);
        Assert.IsType<Catalog.VaultData>(catalog.buildings["vault"]);
        Assert.IsType<Catalog.BuilderData>(catalog.buildings["builder"]);
        Assert.IsType<Catalog.ShopData>(catalog.buildings["shop"]);
        Assert.IsType<Catalog.FactoryData>(catalog.buildings["factory"]);
        Assert.IsType<Catalog.ForgeData>(catalog.buildings["forge"]);
        Assert.IsType<Catalog.FuelMineData>(catalog.buildings["fl_mine"]);
        Assert.IsType<Catalog.CashMineData>(catalog.buildings["sc_mine"]);
        Assert.IsType<Catalog.TurretData>(catalog.buildings["turret000"]);
        // Catalog order is kept as it stands, so heli12 comes before heli3, unlike the numeric
        // order used for breeding candidates.
        Assert.Equal(["heli1", "heli2", "heli12", "heli3"], catalog.helicopters.Keys);
        Assert.Equal(["hc_small", "vip_week", "starter"], catalog.purchases.Keys);
    }

    [Fact]
    public void BuildingRecordsCarryTheirCustomData()
    {
        var headquarter = catalog.GetBuildingData("headquarter");
        Assert.Equal(("main", "headquarter name", "headquarter description", "The heart of the base", false),
            (headquarter.type, headquarter.name, headquarter.description, headquarter.tooltip, headquarter.placeable));
        // A headquarter row is four values wide: the eight strings make two rows, the first being
        // hp 1000, level 1, cost 500 and time 60.
        Assert.Equal([(1000, 1, 500, 60), (2000, 3, 12000, 120)], headquarter.upgrades.Select(u => (u.hp, u.level_requirement, u.sc_upgrade_cost, u.upgrade_time)));

        var builder = catalog.GetBuildingData("builder");
        // A blueprint cost is written as tier and amount, such as "red:5". A tier alone, as in
        // "blue", is accepted and counts as an amount of 0.
        Assert.Equal([(HeliTier.red, 5), (HeliTier.purple, 2), (HeliTier.blue, 0), (HeliTier.red, 1)], builder.upgrades.Select(u => u.bp_upgrade_cost));

        // Index 1 is the second row of eleven values. Fuel and cash capacity differ there (10000
        // and 12000), so mixing up those two columns would show.
        var vault = catalog.GetBuildingData<Catalog.VaultData>("vault").GetUpgrade<Catalog.VaultData.VaultUpgrade>(1);
        Assert.Equal((10000, 12000, 2000, 2000, 1, 1, 4000), (vault.fl_capacity, vault.sc_capacity, vault.fl_protected, vault.sc_protected, vault.fl_mine_requirement, vault.sc_mine_requirement, vault.sc_upgrade_cost));

        var fuel = catalog.GetBuildingData<Catalog.FuelMineData>("fl_mine");
        var fuelRow = fuel.GetUpgrade<Catalog.MineData.MineUpgrade>(0);
        Assert.Equal((TurretAttackType.Heal, 15f, 3f, 5f, 10f, 0.4, true), (fuel.attack_type, fuel.attack_range, fuel.min_heal_time, fuel.max_heal_time, fuel.attack_power, fuel.protected_percent, fuel.placeable));
        // The fourth value of a mine row is its price, and the mine's id decides the currency: 200
        // is cash for the fuel mine, and its fuel cost stays 0.
        Assert.Equal((100, 1000, 200, 0, 1), (fuelRow.production_rate, fuelRow.capacity, fuelRow.sc_upgrade_cost, fuelRow.fl_upgrade_cost, fuelRow.builder_requirement));
        // The cash mine reads the same column as fuel, so 15000 lands in fl_upgrade_cost. The
        // requirement checks rely on this to pick the right vault capacity.
        var cashRow = catalog.GetBuildingData("sc_mine").GetUpgrade(1);
        Assert.Equal((15000, 0), (cashRow.fl_upgrade_cost, cashRow.sc_upgrade_cost));

        var turret = catalog.GetBuildingData<Catalog.TurretData>("turret000");
        // A turret row has nine values, the last being the xp reward. The attack settings are
        // shared by all levels and come from the item itself, not from the row.
        var turretRow = turret.GetUpgrade<Catalog.TurretData.TurretUpgrade>(0);
        Assert.Equal((TurretAttackType.Arrow, TurretAttackType.FlamingArrow, 20f, 2f, 25f, 10f, 1, 2),
            (turret.attack_type, turret.special_attack, turret.attack_range, turret.attack_rate, turret.s_attack_range, turret.s_attack_rate, turret.s_attack_uses, turret.max_count));
        Assert.Equal((600, 30, 5, 2, 1, 1, 250, 45, 8),
            (turretRow.hp, turretRow.dps, turretRow.s_attack, turretRow.power_level, turretRow.level_requirement, turretRow.builder_requirement, turretRow.sc_upgrade_cost, turretRow.upgrade_time, turretRow.xp_reward));
    }

    [Fact]
    public void HelicopterRecordCarriesItsCustomData()
    {
        var heli = catalog.GetHelicopterData("heli12");

        Assert.Equal(("heli12 name", HeliRarity.rare, HeliTier.purple, HeliType.warrior, HeliAbility.FlamethrowerAttack, HeliElement.fire),
            (heli.name, heli.rarity, heli.tier, heli.type, heli.weapon, heli.element));
        Assert.Equal((true, 1, 2, 1, 600, 10, 3, 0),
            (heli.breedable, heli.breed_level_requirement, heli.factory_requirement, heli.shop_requirement, heli.incubation_time, heli.bp_requirement, heli.order, heli.hc_cost));
        Assert.Equal([(HeliAbility.Rejuvenate, 1), (HeliAbility.ArcherResist, 2)], heli.abilities.Select(a => (a.type, a.level)));
        // Helicopter rows are eight values wide and are written as JSON numbers, whereas building
        // rows use strings. Index 1 starts at the ninth number, 150.
        var row = heli.GetUpgrade(1);
        Assert.Equal((150, 15, 2, 6, 2, 200, 4000, 320),
            (row.hp, row.attack, row.power_level, row.fl_battle_cost, row.headquarter_requirement, row.xp_upgrade_cost, row.fl_upgrade_cost, row.cooldown));
    }

    [Fact]
    public void StoreItemsTakeTheirPriceAmountAndOffer()
    {
        // The price is the RM entry for each of the three kinds, but the amount has different
        // sources: the bundled HC for a currency pack and the days in the custom data for VIP
        // time. An offer pack has amount 0, as its goods are in offerData.
        var gold = catalog.purchases["hc_small"];
        var vip = catalog.purchases["vip_week"];
        var starter = catalog.purchases["starter"];

        Assert.Equal((Catalog.PurchaseData.PurchaseType.hcPack, 499, 100, "hc_small name"), (gold.type, gold.price, gold.amount, gold.name));
        Assert.Equal((Catalog.PurchaseData.PurchaseType.vipTime, 999, 7), (vip.type, vip.price, vip.amount));
        Assert.Equal((Catalog.PurchaseData.PurchaseType.offerPack, 199, 0), (starter.type, starter.price, starter.amount));
        var offer = starter.offerData!;
        // Content holds one reward per line, as type, id and amount, so "SC:0:5000\nTB:2:3" gives
        // two rewards. The required level "1:10" is read as a pair of numbers.
        Assert.Equal([("SC", 0, 5000), ("TB", 2, 3)], offer.Content.Select(c => (c.type, c.id, c.amount)));
        Assert.Equal((1, 10), offer.LevelRequired);
        Assert.Equal((50, true, false, 1, "starter"), (offer.discount, offer.is_starter_pack, offer.is_daily_offer, offer.max_count, offer.image));
        Assert.Null(gold.offerData);
    }

    [Fact]
    public void LaterItemWithTheSameIdReplacesTheEarlier()
    {
        var items = GameDataFixtures.CatalogItems();
        // The new item goes at the end of the list, after the original hc_small.
        items.Add(GameDataFixtures.Item("hc_small", "hcpack", null, rm: 999, hc: 250));

        var replaced = GameDataFixtures.LoadCatalog(items).purchases;

        // The amount is the later 250, while the position is still 0: a replacement keeps the
        // place of the first item with that id.
        Assert.Equal((250, 0), (replaced["hc_small"].amount, replaced.Keys.ToList().IndexOf("hc_small")));
    }

    /// <summary>
    /// Pairs of a broken item and the field the error should name. The field is null when the fault
    /// lies outside the custom data's fields: no price, no bundled amount, or no custom data at
    /// all. An upgrades list must be non-empty and a whole number of rows, so four values fail for
    /// a factory, whose rows take five, and seven fail for a helicopter, which needs eight. Enum
    /// names are case-sensitive, so "heal" and "Common" are refused. A fault inside a list is named
    /// with its index, as in abilities[0].type.
    /// </summary>
    public static TheoryData<CatalogItem, string?> BrokenItems => new()
    {
        { GameDataFixtures.Item("hc_big", "hcpack", null, rm: 999), null },
        { GameDataFixtures.Item("hc_big", "hcpack", null, hc: 100), null },
        { GameDataFixtures.Item("vip_day", "viptime", """{"days":1}"""), null },
        { GameDataFixtures.Item("offer", "offerpack", """{"levelRequired":"1:10"}""", rm: 99), "content" },
        { GameDataFixtures.Item("offer", "offerpack", """{"content":"SC:0:5"}""", rm: 99), "levelRequired" },
        { GameDataFixtures.Item("factory", "main", null), null },
        { GameDataFixtures.Item("factory", "main", """{"upgrades":[]}"""), "upgrades" },
        { GameDataFixtures.Item("factory", "main", """{"upgrades":["700","1","100","10"]}"""), "upgrades" },
        { GameDataFixtures.Item("turret001", "defensive", """{"attack_type":"Arrow","upgrades":["1","1","1","1","1","1","1","1","1"]}"""), "special_attack" },
        { GameDataFixtures.Item("fl_mine", "mine", """{"attack_type":"heal","upgrades":["1","1","1","1","1","1","1","1"]}"""), "attack_type" },
        { GameDataFixtures.Item("heli9", "helicopter", """{"type":"warrior","element":"fire","tier":"red","rarity":"Common","weapon":"LockonAttack","upgrades":[1,1,1,1,1,1,1,1]}"""), "rarity" },
        { GameDataFixtures.Item("heli9", "helicopter", """{"type":"warrior","element":"fire","tier":"red","rarity":"common","weapon":"LockonAttack","upgrades":[1,1,1,1,1,1,1]}"""), "upgrades" },
        { GameDataFixtures.Item("heli9", "helicopter", """{"type":"warrior","element":"fire","tier":"red","rarity":"common","weapon":"LockonAttack","upgrades":[1,1,1,1,1,1,1,1],"abilities":[{"level":1}]}"""), "abilities[0].type" },
    };

    [Theory]
    [MemberData(nameof(BrokenItems))]
    public void BrokenItemFailsTheLoadNamingIt(CatalogItem item, string? field)
    {
        // The list is new for each case, so a broken item never reaches the next one. Some cases
        // reuse a healthy id such as factory, and the appended item must still be read and
        // rejected.
        var items = GameDataFixtures.CatalogItems();
        items.Add(item);

        var error = Assert.Throws<GameDataException>(() => GameDataFixtures.LoadCatalog(items));

        // The error's Table holds the item id here, since a catalog has items where title data has
        // named tables.
        Assert.Equal((item.ItemId, field), (error.Table, error.Field));
    }
}
