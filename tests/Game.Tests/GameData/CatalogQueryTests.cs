/*
 * Checks the questions the game asks of a loaded catalog: level rows, upgrade requirements,
 * helicopter progress, unlocks and weapon rows. Row indexes count from 0, while the levels in
 * requirements and unlocks count from 1, so row 1 is level 2. Requirements also depend on the
 * vault, because a price is turned into the lowest vault level able to store it.
 */
using Korvane.GameData;

namespace Skyraid.Tests.Game.GameData;

public class CatalogQueryTests
{
    private readonly CatalogSet catalog = GameDataFixtures.LoadCatalog();

    [Theory]
    [InlineData(-1, 1000, 100)]
    [InlineData(0, 1000, 100)]
    [InlineData(1, 2000, 150)]
    [InlineData(2, 2000, 200)]
    [InlineData(99, 2000, 200)]
    public void LevelRowIndexIsClamped(int index, int buildingHp, int helicopterHp)
    {
        // The headquarter has two rows and heli1 has three, so index 2 is already clamped for the
        // building but still a real row for the helicopter.
        Assert.Equal(buildingHp, catalog.GetBuildingData("headquarter").GetUpgrade(index).hp);
        Assert.Equal(helicopterHp, catalog.GetHelicopterData("heli1").GetUpgrade(index).hp);
    }

    [Fact]
    public void RowOfAnotherKindIsRefused()
    {
        // Clamping covers only the index. Asking for the wrong row or record type throws instead
        // of returning null.
        Assert.Throws<GameDataException>(() => catalog.GetBuildingData("headquarter").GetUpgrade<Catalog.VaultData.VaultUpgrade>(0));
        Assert.Throws<GameDataException>(() => catalog.GetBuildingData<Catalog.VaultData>("headquarter"));
    }

    // Vault rows hold fuel 5000, 10000, 20000 and cash 5000, 12000, 25000.
    [Theory]
    [InlineData("headquarter", 0, 1)]
    [InlineData("headquarter", 1, 2)]
    [InlineData("vault", 2, 2)]
    [InlineData("sc_mine", 1, 3)]
    public void VaultRequirementIsTheFirstStorageHoldingThePrice(string id, int level, int vault) =>
        Assert.Equal(vault, catalog.GetBuildingData(id).GetRequirements(level).vault);

    [Fact]
    public void BuildingRequirementsNameThePlayerAndBaseLevels()
    {
        var requirements = catalog.GetBuildingData("vault").GetRequirements(1);

        // Row 1 of the vault costs 4000 cash, which the first vault level holds with its 5000.
        // Fields left out must be 0, so this also shows that no builder is asked for.
        Assert.Equal(new Catalog.LevelRequirement { level = 2, fl_mine = 1, sc_mine = 1, vault = 1 }, requirements);
        Assert.Equal(new Catalog.LevelRequirement { level = 1, builder = 1, vault = 1 }, catalog.GetBuildingData("fl_mine").GetRequirements(0));
    }

    [Fact]
    public void HelicopterRequirementsNameTheBaseButNeverThePlayerLevel()
    {
        var heli = catalog.GetHelicopterData("heli1");

        // Row 1 costs 4000 fuel and fits vault level 1. Row 2 costs 15000, more than the 10000 of
        // level 2, so it needs level 3. The factory level is the same for each row, and the player
        // level stays 0.
        Assert.Equal(new Catalog.LevelRequirement { vault = 1, headquarter = 2, factory = 2 }, heli.GetRequirements(1));
        Assert.Equal(new Catalog.LevelRequirement { vault = 3, headquarter = 3, factory = 2 }, heli.GetRequirements(2));
    }

    [Fact]
    public void PriceNoVaultHoldsAsksForAVaultBeyondTheLast()
    {
        var items = GameDataFixtures.CatalogItems();
        // The price of 25001 is one more than the largest cash capacity of 25000. With three vault
        // levels, the answer is 3 + 1 = 4, a level no player can reach, and not an exception.
        items.Add(GameDataFixtures.Item("turret009", "defensive", """
            {"attack_type":"Arrow","special_attack":"Heal","upgrades":["1","1","1","1","1","1","25001","1","1"]}
            """));

        Assert.Equal(4, GameDataFixtures.LoadCatalog(items).GetBuildingData("turret009").GetRequirements(0).vault);
    }

    [Fact]
    public void CatalogWithoutAVaultCannotAnswerRequirements()
    {
        // The vault rows are the scale that turns a price into a vault level, so without that item
        // there is nothing to measure against.
        var items = GameDataFixtures.CatalogItems().Where(i => i.ItemId != "vault");

        Assert.Throws<GameDataException>(() => GameDataFixtures.LoadCatalog(items).GetBuildingData("headquarter").GetRequirements(0));
    }

    /// <summary>
    /// Progress is xp divided by the xp cost of the next row: 50 / 200 = 0.25 at level 0. It stops
    /// at 0 below but may pass 1 above, as 500 gives 2.5. A next row that costs 0, or no next row,
    /// counts as complete.
    /// </summary>
    [Theory]
    [InlineData(50, 0, 0.25f)]
    [InlineData(-10, 0, 0f)]
    [InlineData(500, 0, 2.5f)]
    [InlineData(10, 1, 1f)]
    [InlineData(10, 2, 1f)]
    [InlineData(0, 5, 1f)]
    public void HelicopterLevelProgressCountsWithinTheLevel(int xp, int level, float progress) =>
        Assert.Equal(progress, catalog.GetHelicopterData("heli1").GetLevelProgress(xp, level));

    /// <summary>
    /// A level unlocks when the highest requirement so far reaches the player level. The shop's
    /// rows ask for 1, 5 and 3, so its third level is not listed at 3, the second still blocking
    /// it. Both sides are sorted, so the result's order is left open.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { "builder:2", "headquarter:2" })]
    [InlineData(5, new[] { "builder:4", "shop:2" })]
    [InlineData(2, new[] { "vault:2", "forge:1", "sc_mine:2" })]
    [InlineData(0, new string[0])]
    public void UnlockedBuildingsAreThoseWhoseRequirementFirstRisesToTheLevel(int playerLevel, string[] unlocked) =>
        Assert.Equal(unlocked.Order(), catalog.GetUnlockedBuildings(playerLevel).Select(u => u.building.id + ":" + u.level).Order());

    [Fact]
    public void IdsByTypeAreInCatalogOrder()
    {
        Assert.Equal(["fl_mine", "sc_mine"], catalog.GetBuildIdsByType(BUILDING_TYPE.mine));
        Assert.Equal(["turret000"], catalog.GetBuildIdsByType(BUILDING_TYPE.defensive));
    }

    [Fact]
    public void UnknownIdIsAnInvalidId()
    {
        Assert.Equal("invalid id", Assert.Throws<GameDataException>(() => catalog.GetBuildingData("statue")).Reason);
        Assert.Equal("invalid id", Assert.Throws<GameDataException>(() => catalog.GetHelicopterData("heli99")).Reason);
    }

    [Fact]
    public void WeaponComesFromTheAbilityTables()
    {
        var abilities = GameDataFixtures.LoadTitleData().abilities;
        var heli = catalog.GetHelicopterData("heli1");

        // heli1 carries FlamethrowerAttack, whose weapon row is 8 and 1. The catalog stores only
        // the weapon's name, so the tables are passed in, and empty ones throw.
        Assert.Equal((8f, 1), (heli.GetWeaponRow(abilities).firerate, heli.GetWeaponRow(abilities).burst));
        Assert.Throws<GameDataException>(() => heli.GetWeaponRow(new TitleData.Abilities()));
    }
}
