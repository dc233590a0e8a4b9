using Korvane.GameData;

namespace Skyraid.Tests.Game.Raid.Abilities;

/// <summary>Frames of a flight with abilities running allocate nothing once their effects are out.</summary>
[Collection("Engine")]
public sealed class SteadyAbilityTests
{
    [Fact]
    public void Frames_with_shields_heals_boosts_a_drone_and_a_waiting_spell_allocate_nothing()
    {
        Engine.Reset();
        using var world = AbilityWorld.Fly();
        world.Over("headquarter");
        world.Player.Hit(500f, TurretAttackType.Cannon);
        foreach (var type in new[] { HeliAbility.Rejuvenate, HeliAbility.Havoc, HeliAbility.Invert, HeliAbility.WindWall, HeliAbility.Evasion, HeliAbility.ExplosiveShield2, HeliAbility.SummonWarrior, HeliAbility.Fireball })
        {
            world.Start(type);
        }

        // The recorded display's lists are the test's own; the auras' particles fill up over their lifetime.
        world.Raid.Screens.Points.Capacity = 4096;
        world.Raid.Screens.Health.Capacity = 4096;
        world.Frames(90);
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Frames(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(8, world.Abilities.runningAbilities.Count);
        Assert.Equal(0, allocated);
    }
}
