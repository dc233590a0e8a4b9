/*
 * Checks a summoned drone from its arithmetic to its return to the pool. ShotDamage and
 * FollowPoint are called directly, with no raid running; the other tests reset the engine, start a
 * DroneWorld whose raid is paused, take a drone with Summon and drive it themselves. The drone
 * acts when a test calls UpdateDrone, directly or through Fly, while Host.RunFrame lets bullets
 * and delays run on. The default ability gives 30 % of h1's 1000 health, so 300, and 50 damage a
 * shot, and the expected figures build on these two.
 */
using System.Numerics;
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.Raid;
using Korvane.Raid.Drones;
using Korvane.Raid.Weapons;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Skyraid.Tests.Game.Raid.Drones;

/// <summary>A summoned drone's numbers, its fire, the enemy's fire on it, its wreck and its place beside the helicopter.</summary>
[Collection("Engine")]
public sealed class DroneTests
{
    /// <summary>
    /// The damage is health × share / 100 × fire interval: 1000 at 50 % is 500 a second, so 50 for
    /// a shot each 0.1 s. The fraction is dropped, not rounded: 999 at 10 % over 0.25 s is 24.975
    /// and gives 24, and 10 at 5 % over 0.1 s is 0.05 and gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1000f, 50f, 50)]
    [InlineData(0.1f, 850f, 37f, 31)]
    [InlineData(0.25f, 999f, 10f, 24)]
    [InlineData(0.1f, 10f, 5f, 0)]
    public void A_shot_deals_the_damage_share_of_the_health_per_second_spread_over_the_shots_cut_to_a_whole_number(float fireRate, float hp, float damage, int expected) =>
        Assert.Equal(expected, Drone.ShotDamage(fireRate, hp, damage));

    /// <summary>
    /// Both rows count from the helicopter's 1000. In the second, 45 % gives 450 health and 37.5 %
    /// gives 37.5 a shot, cut to 37; counting the boosted health would raise both.
    /// </summary>
    [Theory]
    [InlineData(30f, 50f, false, 300f, 50f)]
    [InlineData(45f, 37.5f, true, 450f, 37f)]
    public void The_drone_is_armed_and_healed_from_the_helicopter_level_health_and_its_boosts_do_not_count(
        float hpShare, float damageShare, bool healthBoost, float health, float shotDamage)
    {
        Engine.Reset();
        using var world = healthBoost ? DroneWorld.Start(BoostType.HeliHealth) : DroneWorld.Start();
        // Confirms that the boost did raise the player's health, without which the second row
        // would prove nothing about ignoring it.
        Assert.Equal(healthBoost, world.Player.MaxHealth > world.Player.HelicopterData.HP);

        var drone = world.Summon(DroneWorld.Ability(hpShare, damageShare, HeliAbilityColor.Blue));

        Assert.Equal(health, drone.MaxHealth, 3);
        Assert.Equal(health, drone.CurrentHealth, 3);
        Assert.Equal(1f, drone.healthFill!.FillAmount);
        var gun = drone.droneWeapon!;
        Assert.Equal(shotDamage, gun.damage);
        Assert.Equal(0.1f, gun.rateOfFire);
        Assert.Equal(Drone.Range, gun.Range);
        Assert.Equal(HeliAbilityColor.Blue, gun.abilityColor);
        Assert.False(drone.IsDead);
    }

    [Fact]
    public void The_drone_shoots_its_target_every_tenth_of_a_second_for_its_shot_damage()
    {
        Engine.Reset();
        using var world = DroneWorld.Start();
        world.ClearTargets();
        var mine = world.Raid.Building("e-mine");
        var drone = world.Summon();
        // The same index addresses the building and its entry in the raid state, so both move
        // together. At 20 units sideways the mine is inside the drone's reach, and the height
        // between them does not count.
        world.Place(mine.Target.dataIndex, (drone.Transform.Position with { Y = 0f }) + new Vector3(20f, 0f, 0f));
        var shots = 0;
        drone.droneWeapon!.OnShoot += () => shots++;
        var before = mine.Target.CurrentHealth;

        world.Fly(drone, 60);

        // Sixty frames are one second, so ten shots are due, with one either way allowed for where
        // the first falls.
        Assert.InRange(shots, 9, 11);
        var taken = before - mine.Target.CurrentHealth;
        Assert.Equal(0f, taken % 50f, 3);
        // The last two shots may still be on their way when the frames run out, so the damage can
        // lag behind the count by up to two.
        Assert.InRange(taken, 50f * (shots - 2), 50f * shots);
    }

    [Fact]
    public void Turret_fire_on_the_drone_wears_the_drone_down_and_spares_the_helicopter()
    {
        Engine.Reset();
        using var world = DroneWorld.Start();
        // The drone is set 12 units to the side so that the gun's line to it does not run through
        // the helicopter.
        var drone = world.Summon(at: world.Player.Transform.Position + new Vector3(12f, 0f, 0f));
        var gun = WeaponTemplatesGatling(drone.Transform.Position + new Vector3(0f, -15f, 10f));
        var helicopterHealth = world.Player.Health;

        // The test aims and updates the gun itself, then runs the frame that carries its bullets
        // on. The drone is not flown here, so it does not shoot back.
        for (var frame = 0; frame < 60 && !drone.IsDead; frame++)
        {
            gun.shotPosition[0].LookAt(drone.Transform.Position);
            gun.WeaponUpdate();
            world.Host.RunFrame();
        }

        Assert.True(drone.CurrentHealth < drone.MaxHealth);
        // Whole steps of 20 show that the arrows hit the drone at full strength; the helicopter's
        // resistance to arrows would make 16 of each.
        Assert.Equal(0f, (drone.MaxHealth - drone.CurrentHealth) % 20f, 3);
        Assert.Equal(helicopterHealth, world.Player.Health);
    }

    [Fact]
    public void A_lethal_hit_leaves_the_wreck_for_a_second_then_the_drone_goes_back_to_its_pool_and_comes_out_whole()
    {
        Engine.Reset();
        using var world = DroneWorld.Start();
        var drone = world.Summon();

        // 300 less 120 leaves 180, which is 0.6 of the bar.
        drone.Hit(120f, TurretAttackType.Cannon);
        Assert.Equal(180f, drone.CurrentHealth, 3);
        Assert.Equal(0.6f, drone.healthFill!.FillAmount, 3);
        Assert.False(drone.IsDead);

        drone.Hit(200f, TurretAttackType.Arrow);
        Assert.True(drone.IsDead);
        Assert.True(drone.destroyed!.ActiveSelf);
        Assert.False(drone.renders!.ActiveSelf);
        Assert.False(drone.healthObject!.ActiveSelf);
        // The lethal hit took 180 down to -20, as health is not held at zero. An unchanged -20 now
        // shows that a dead drone ignores further hits.
        drone.Hit(50f, TurretAttackType.Cannon);
        Assert.Equal(-20f, drone.CurrentHealth, 3);

        // 54 frames are 0.9 s and 12 more make 1.1 s, so the two checks bracket the wreck's one
        // second.
        world.Host.RunFrames(54);
        Assert.True(drone.GameObject.ActiveSelf);
        world.Host.RunFrames(12);
        Assert.False(drone.GameObject.ActiveSelf);

        // The pool hands out the very same object, so Setup has to undo what death left behind:
        // the wreck shown, the model and health bar hidden, the bar's fill.
        var next = world.Summon();
        Assert.Same(drone, next);
        Assert.False(next.IsDead);
        Assert.Equal(300f, next.CurrentHealth, 3);
        Assert.True(next.renders!.ActiveSelf);
        Assert.True(next.healthObject!.ActiveSelf);
        Assert.False(next.destroyed!.ActiveSelf);
        Assert.Equal(1f, next.healthFill!.FillAmount);
    }

    [Fact]
    public void A_drone_put_away_with_its_ability_counts_as_dead_and_a_wreck_put_away_early_does_not_return_its_next_summoning()
    {
        Engine.Reset();
        using var world = DroneWorld.Start();
        var drone = world.Summon();
        // The kill starts the wreck's one-second wait, and the despawn cuts into it before any
        // frame has run.
        drone.Hit(1000f, TurretAttackType.Cannon);
        SimplePool.Despawn(drone.GameObject);

        var next = world.Summon();
        Assert.Same(drone, next);
        // Two seconds outlast that wait, so a return left over from the first life would switch
        // the new drone off within this flight.
        world.Fly(next, 120);

        Assert.True(next.GameObject.ActiveSelf);
        Assert.False(next.IsDead);
        SimplePool.Despawn(next.GameObject);
        // No hit was dealt in this life; being put away is enough to count as dead.
        Assert.True(next.IsDead);
    }

    /// <summary>
    /// The rows fit a sway of sin(time / 2): 0 at the start, 1 at π and -1 at 3π. The last row also
    /// turns the helicopter by 90°, so offsets taken along the world's axes would fail.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0f, 0f)]
    [InlineData(Math.PI, 0f, 1f)]
    [InlineData(3.0 * Math.PI, 90f, -1f)]
    public void The_follow_point_lies_ahead_of_and_below_the_helicopter_and_sways_sideways_with_game_time(double time, float yawDegrees, float sway)
    {
        var helicopter = new GameObject("Helicopter").Transform;
        helicopter.Position = new Vector3(10f, 20f, 30f);
        helicopter.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);

        var point = Drone.FollowPoint(helicopter, forward: 5f, side: 2f, down: 2f, time);

        var expected = helicopter.Position + (helicopter.Forward * 5f) + new Vector3(0f, -2f, 0f) + (helicopter.Right * 2f * sway);
        Assert.True(Vector3.Distance(expected, point) < 1e-4f, $"{point} is not {expected}");
    }

    [Fact]
    public void The_drone_closes_a_twelfth_of_the_way_to_its_follow_point_each_frame_and_settles_there()
    {
        Engine.Reset();
        using var world = DroneWorld.Start();
        world.ClearTargets();
        var start = world.Player.Transform.Position + new Vector3(-20f, 10f, 0f);
        var drone = world.Summon(at: start);

        // Taken before the update with no frame between, so the test and the drone work from the
        // same game time and thus the same sway.
        var follow = Drone.FollowPoint(world.Player.Transform, drone.forwardDistance, drone.sideDistance, drone.downDistance, GameTime.Time);
        drone.UpdateDrone();
        var expected = Vector3.Lerp(start, follow, GameTime.DeltaTime * Drone.Smoothing);
        Assert.True(Vector3.Distance(expected, drone.Transform.Position) < 1e-3f);

        world.Fly(drone, 240);

        // The point has swayed on during the flight and must be worked out anew. The drone trails
        // a moving point, hence the tolerance of 0.3.
        follow = Drone.FollowPoint(world.Player.Transform, drone.forwardDistance, drone.sideDistance, drone.downDistance, GameTime.Time);
        Assert.True(Vector3.Distance(follow, drone.Transform.Position) < 0.3f, $"{drone.Transform.Position} is far from {follow}");
    }

    [Fact]
    public void A_drone_with_a_target_turns_to_look_from_its_follow_point_at_it()
    {
        Engine.Reset();
        using var world = DroneWorld.Start();
        world.ClearTargets();
        var drone = world.Summon();
        var target = world.Place(0, (drone.Transform.Position with { Y = 0f }) + new Vector3(0f, 0f, -25f));

        world.Fly(drone, 240);

        var follow = Drone.FollowPoint(world.Player.Transform, drone.forwardDistance, drone.sideDistance, drone.downDistance, GameTime.Time);
        // The direction is measured from the follow point, not from where the drone is, since that
        // is what the drone turns by.
        var towards = Vector3.Normalize(target.Transform.Position - follow);
        Assert.True(Vector3.Dot(towards, drone.Transform.Forward) > 0.995f);
    }

    private static EGatlinWeapon WeaponTemplatesGatling(Vector3 at)
    {
        var gun = Templates.Get(WeaponTemplates.TurretGatling).Instantiate(at, Quaternion.Identity).GetComponent<EGatlinWeapon>()!;
        gun.SetDamageAndRateOfFire(20, 0.1f, 60f, 0f, 1);
        gun.attackType = TurretAttackType.Arrow;
        return gun;
    }
}
