/*
 * Guards the ability data against names that lead nowhere: one test walks the records and looks
 * each template name up among the registered templates, the other demands a name where an ability
 * cannot act without one. Both fly a world first and then read the loaded records.
 */
using Korvane.Core;
using Korvane.GameData;
using Korvane.Workshop.Abilities;
using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Game.Raid.Abilities;

/// <summary>The shipped ability records name templates the game registers, and each ability has what it needs.</summary>
[Collection("Engine")]
public sealed class AbilityRecordTests
{
    [Fact]
    public void Every_template_an_ability_record_names_is_registered()
    {
        Engine.Reset();
        using var world = AbilityWorld.Fly();
        foreach (var entry in AbilityLooks.Current.abilities)
        {
            foreach (var name in new[] { entry.effectPrefab, entry.secondaryPrefab, entry.projectile })
            {
                // An empty name is allowed and means that the ability uses no such template.
                // Whether it may be empty for a given ability is left to the next test.
                Assert.True(name.Length == 0 || Templates.Contains(name), entry.ability + " names the unknown template \"" + name + "\"");
            }
        }
    }

    [Theory]
    [InlineData(HeliAbility.ChainLightning, "projectile")]
    [InlineData(HeliAbility.ChainLightning2, "projectile")]
    [InlineData(HeliAbility.DeathGaze, "projectile")]
    [InlineData(HeliAbility.Fireball, "projectile")]
    [InlineData(HeliAbility.Lockdown, "secondary")]
    [InlineData(HeliAbility.SelfDestruct, "secondary")]
    [InlineData(HeliAbility.ExplosiveShield, "secondary")]
    [InlineData(HeliAbility.ExplosiveShield2, "secondary")]
    [InlineData(HeliAbility.SummonWarrior, "secondary")]
    [InlineData(HeliAbility.SummonWarrior2, "secondary")]
    public void Abilities_that_fire_stun_burst_or_summon_have_their_template(HeliAbility type, string field)
    {
        Engine.Reset();
        using var world = AbilityWorld.Fly();
        var record = Managers.Asset.GetAbility(type);
        // Only the exact text "projectile" selects the projectile field; any other text reads
        // secondaryPrefab.
        Assert.NotEmpty(field == "projectile" ? record.projectile : record.secondaryPrefab);
    }
}
