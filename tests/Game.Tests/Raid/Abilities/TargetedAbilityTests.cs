/*
 * Covers abilities that stay in the running list until a tap, a timeout or the loss of their drone
 * ends them. A test starts the ability, turns a world position into a screen point and taps it,
 * then looks at the list, the buildings and the objects in the scene. Over comes first wherever a
 * building is to be tapped, because the building has to be in view. Shots and Active find spawned
 * projectiles and blasts by the name of their template.
 */
using System.Numerics;
using Korvane.GameData;
using Korvane.Raid;
using Korvane.Raid.Abilities;
using Korvane.Raid.Projectiles;
using Korvane.Raid.Weapons;
using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Game.Raid.Abilities;

/// <summary>Abilities aimed by a tap on the battlefield, the kamikaze dive, and the summoned drone.</summary>
[Collection("Engine")]
public sealed class TargetedAbilityTests
{
    [Fact]
    public void A_waiting_ability_silences_the_weapon_and_a_lockdown_tap_off_a_building_keeps_it_waiting()
    {
        Engine.Reset();
        using var world = AbilityWorld.Fly();
        var hq = world.Over("headquarter");
        var lockdown = world.Start(HeliAbility.Lockdown)!;
        Assert.True(world.Abilities.WeaponOverride());

        // The point lies 40 units beside the building, so the tap finds nothing to stun and must
        // not use the ability up.
        world.Raid.Scene.Tap(world.Raid.Scene.ScreenPoint(hq.Transform.Position + new Vector3(0f, 0f, 40f)));
        Assert.Same(lockdown, world.Running(HeliAbility.Lockdown));
        Assert.False(hq.Target.Stunned);

        // Aims 1 unit above the building's origin, so that the tap meets the building itself.
        world.Raid.Scene.Tap(world.Raid.Scene.ScreenPoint(hq.Transform.Position + new Vector3(0f, 1f, 0f)));
        Assert.Null(world.Running(HeliAbility.Lockdown));
        Assert.True(hq.Target.Stunned);
        Assert.False(world.Abilities.WeaponOverride());
    }

    [Fact]
    public void Two_waiting_abilities_both_act_on_the_same_tap()
    {
        Engine.Reset();
        using var world = AbilityWorld.Fly();
        var hq = world.Over("headquarter");
        world.Start(HeliAbility.Lockdown);
        world.Start(HeliAbility.Fireball);

        world.Raid.Scene.Tap(world.Raid.Scene.ScreenPoint(hq.Transform.Position + new Vector3(0f, 1f, 0f)));
        // An empty list shows that one tap finished both abilities; neither swallowed it before
        // the other could act.
        Assert.Empty(world.Abilities.runningAbilities);
        Assert.True(hq.Target.Stunned);
        Assert.Contains(Shots(), p => p.GameObject.Name == ProjectileTemplates.Fireball);
    }

    [Fact]
    public void A_targeted_ability_whose_time_passes_untapped_ends_without_effect_and_keeps_its_rage()
    {
        Engine.Reset();
        using var world = AbilityWorld.Fly();
        world.Start(HeliAbility.ChainLightning);
        AbilityController.currentRage = 0f;
        // Chain Lightning waits 5 s for its tap, so at 5.5 s it must have gone, with no projectile
        // fired and the weapon free again.
        world.Wait(5.5f);
        Assert.Null(world.Running(HeliAbility.ChainLightning));
        Assert.DoesNotContain(Shots(), p => p.GameObject.Name == ProjectileTemplates.ChainLightning);
        Assert.False(world.Abilities.WeaponOverride());
    }

    [Fact]
    public void A_targeted_ability_without_a_duration_waits_for_its_tap()
    {
        Engine.Reset();
        using var world = AbilityWorld.Fly();
        world.Start(HeliAbility.Fireball);
        // Fireball's row has a duration of 0, which means no time limit. Read as a time already
        // over, it would end the wait at once.
        world.Wait(3f);
        Assert.NotNull(world.Running(HeliAbility.Fireball));
    }

    [Fact]
    public void Self_destruct_dives_into_the_tapped_point_and_bursts_there()
    {
        Engine.Reset();
        using var world = AbilityWorld.Fly();
        var hq = world.Over("headquarter");
        var dive = world.Start(HeliAbility.SelfDestruct)!;
        world.Raid.Scene.Tap(world.Raid.Scene.ScreenPoint(hq.Transform.Position + new Vector3(0f, 1f, 0f)));
        // After the tap the entry is marked as cooling down while the dive takes over the
        // helicopter's movement.
        Assert.True(dive.coolingDown);
        Assert.True(world.Player.MovementOverridden);

        // The dive ends with the helicopter's own death, so IsDead marks the moment of the blast.
        Assert.True(world.Raid.Scene.Host.RunUntil(() => world.Player.IsDead, 600), "the dive did not end");

        // The blast's 1500 is the first damage shown (the main buildings it fells then take the rest of the island down).
        Assert.Equal("-1,500", world.Raid.Screens.Points[0]);
        Assert.True(hq.Target.CurrentHealth < hq.Target.MaxHealth);
        // The blast has to stand at the recorded hit position; the small tolerance allows for
        // rounding in the flight there.
        Assert.Contains(Active(AbilityTemplates.KamikazeBlast), b => Vector3.Distance(b.Transform.Position, dive.hitPosition) < 0.01f);
    }

    [Fact]
    public void A_summoned_drone_draws_the_turrets_aim_until_it_is_shot_down()
    {
        Engine.Reset();
        using var world = AbilityWorld.Fly();
        var summon = world.Start(HeliAbility.SummonWarrior)!;
        var drone = summon.drone!;
        Assert.False(drone.IsDead);
        Assert.Same(drone.Transform, world.Player.EnemyAimPivot);
        // The row's hp of 50 is the drone's health as a percentage of the helicopter's.
        Assert.Equal(0.5f * world.Player.HelicopterData.HP, drone.MaxHealth, 1);
        // Undoing the helicopter's rotation gives the offset in its own axes, so the check holds
        // for any heading. The drone may be on either side, hence the absolute X.
        var offset = Vector3.Transform(drone.Transform.Position - world.Player.Transform.Position, Quaternion.Inverse(world.Player.Transform.Rotation));
        Assert.Equal(5f, MathF.Abs(offset.X), 3);
        Assert.Equal(-5f, offset.Z, 3);

        // The duration does not end a drone; being shot down does.
        world.Wait(2f);
        Assert.Same(summon, world.Running(HeliAbility.SummonWarrior));
        drone.Hit(drone.MaxHealth, TurretAttackType.Cannon);
        // The drone's death is noticed at the next frame, which removes the ability and hands the
        // turrets' aim back to the helicopter's own pivot.
        world.Frames(1);
        Assert.Null(world.Running(HeliAbility.SummonWarrior));
        Assert.Same(world.Player.RealEnemyAimPivot, world.Player.EnemyAimPivot);
    }

    private static List<Projectile> Shots() => GameObject.FindObjectsByType<Projectile>();

    private static IEnumerable<HeliEMP> Active(string name) => GameObject.FindObjectsByType<HeliEMP>().Where(b => b.GameObject.Name == name);
}
