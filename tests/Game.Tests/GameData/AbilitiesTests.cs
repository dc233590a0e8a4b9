/*
 * Checks the lookups over the three ability tables (active, passive and weapons) and the
 * resistances worked out from a helicopter's passives. The expected values come from the fixture's
 * abilities entry, where Cloak is both active and passive, Evasion is only passive and Havoc is in
 * no table.
 */
using Korvane.GameData;

namespace Skyraid.Tests.Game.GameData;

public class AbilitiesTests
{
    private readonly TitleData.Abilities abilities = GameDataFixtures.LoadTitleData().abilities;

    [Fact]
    public void AbilityIsLookedUpActiveFirst()
    {
        Assert.IsType<TitleData.Abilities.Active>(abilities.GetAbility(HeliAbility.Cloak));
        Assert.IsType<TitleData.Abilities.Passive>(abilities.GetAbility(HeliAbility.Evasion));
        // An ability in no table gives null from the lookup, but asking for its family throws, so
        // callers of GetFamily need a known ability.
        Assert.Null(abilities.GetAbility(HeliAbility.Havoc));
        Assert.Null(abilities.GetWeapon(HeliAbility.Cloak));
        Assert.True(abilities.IsActive(HeliAbility.Cloak) && abilities.IsPassive(HeliAbility.Cloak));
        Assert.False(abilities.IsActive(HeliAbility.Evasion));
        Assert.Equal(HeliAbilityFamily.Dodge, abilities.GetFamily(HeliAbility.Evasion));
        Assert.Throws<GameDataException>(() => abilities.GetFamily(HeliAbility.Havoc));
    }

    [Fact]
    public void HelicopterGetsTheRowsOfItsAbilitiesInTableOrder()
    {
        var helicopter = new OwnedHelicopter("heli1", true, HeliAbility.Evasion, HeliAbility.Cloak, HeliAbility.ArcherResist);

        Assert.Equal([HeliAbility.Cloak], abilities.GetActive(helicopter).Select(a => a.type));
        // The order is that of the passive table, not of the helicopter's own list, which starts
        // with Evasion.
        Assert.Equal([HeliAbility.ArcherResist, HeliAbility.Evasion, HeliAbility.Cloak], abilities.GetPassive(helicopter).Select(p => p.type));
    }

    [Fact]
    public void ResistanceComesFromOwnedAndEquippedResistingPassivesOnly()
    {
        var helicopter = new OwnedHelicopter("heli1", true, HeliAbility.ArcherResist, HeliAbility.Evasion);

        // ArcherResist counts because the helicopter owns it, and StormResist because it is passed
        // as the equipped ability. Evasion is owned too but belongs to the Dodge family, so it
        // adds no Cannon entry.
        var resistance = abilities.GetResistance(helicopter, HeliAbility.StormResist);

        // The percentages are written as the product 20 * 0.01f because floats are compared
        // exactly here, and a literal could differ in the last bit.
        Assert.Equal(new Dictionary<TurretAttackType, float> { [TurretAttackType.Arrow] = 20 * 0.01f, [TurretAttackType.Storm] = 30 * 0.01f }, resistance);
        Assert.Empty(abilities.GetResistance(new OwnedHelicopter("heli1", true, HeliAbility.Evasion), HeliAbility.None));
    }

    [Fact]
    public void TwoResistingPassivesForOneAttackKindAreADataFault()
    {
        // Both rows resist Arrow, and the result holds one value for each attack kind, so the
        // second is refused instead of being added or overwriting the first.
        var doubled = new TitleData.Abilities("""
            {"active":[],"weapons":[],"passive":["ArcherResist","Resist","20","Arrow", "CannonResist","Resist","10","Arrow"]}
            """);

        Assert.Throws<GameDataException>(() =>
            doubled.GetResistance(new OwnedHelicopter("heli1", true, HeliAbility.ArcherResist, HeliAbility.CannonResist), HeliAbility.None));
    }

    [Fact]
    public void CloneIsAFullCopyTheRaidMayChange()
    {
        // The second active row is Cloak with a range of 7.5. Changing the copy must leave that
        // value alone, because the row belongs to the shared table.
        var row = abilities.active[1];

        var copy = row.Clone();
        copy.range = 99;

        Assert.Equal((row.type, row.family, row.color, row.rage_cost, row.duration), (copy.type, copy.family, copy.color, copy.rage_cost, copy.duration));
        Assert.Equal(7.5f, row.range);
    }
}
