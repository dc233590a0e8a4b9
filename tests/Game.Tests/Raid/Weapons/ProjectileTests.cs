/*
 * Checks single projectiles in an otherwise empty world: flight, homing, burning, shields and the
 * return to the pool. A test resets the engine, builds a WeaponWorld, spawns a shot through Spawn
 * and launches it with Fire; then it runs frames and reads the shot's state and the hits a
 * TargetDummy recorded. A shot ends in two stages: running turns false first, and its object goes
 * back to the pool later. The last two tests check the reflection rules as plain functions,
 * without a world.
 */
using System.Numerics;
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.Raid;
using Korvane.Raid.Projectiles;
using Korvane.Raid.Weapons;
using Skyraid.Platform.Physics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Skyraid.Tests.Game.Raid.Weapons;

/// <summary>Flying shots: their flight and steering, their end and return to the pool, and what enemy shots do to the helicopter and to shields.</summary>
[Collection("Engine")]
public sealed class ProjectileTests
{
    [Fact]
    public void A_shot_that_touches_nothing_speeds_up_to_its_top_speed_ends_after_its_lifetime_without_impact_and_is_pooled_two_seconds_later()
    {
        Engine.Reset();
        using var world = new WeaponWorld();
        var shot = Spawn(ProjectileTemplates.PlayerRocket, Vector3.Zero, Quaternion.Identity);
        (shot.startSpeed, shot.maxSpeed, shot.acceleration, shot.lifeTime) = (10f, 20f, 10f, 1.5f);
        shot.Fire(30f, null, 0f, HeliAbilityColor.None);

        world.Seconds(1f);
        Assert.True(shot.running);
        Assert.Equal(20f, shot.currentSpeed, 3);
        Assert.InRange(shot.Transform.Position.Z, 14.5f, 15.5f);

        // The total is now 1.6 seconds, just past the lifetime of 1.5.
        world.Seconds(0.6f);
        Assert.False(shot.running);
        Assert.False(shot.objectToTurnOff!.ActiveSelf);
        Assert.False(shot.coll!.Enabled);
        Assert.Empty(WeaponWorld.Active<Despawn>(EffectTemplates.Explosion));
        // The object itself stays active after the shot has ended; only its visible part and its
        // collider are off.
        Assert.True(shot.GameObject.ActiveSelf);

        world.Seconds(2f);
        Assert.False(shot.GameObject.ActiveSelf);
        // The pool hands back the same instance, so whatever the end of a flight switched off must
        // be on again for the next one.
        Assert.Same(shot, Spawn(ProjectileTemplates.PlayerRocket, Vector3.One, Quaternion.Identity));
        Assert.True(shot.objectToTurnOff.ActiveSelf);
        Assert.True(shot.coll.Enabled);
    }

    [Fact]
    public void A_shell_homes_on_the_helicopter_hits_it_once_with_its_attack_and_explodes()
    {
        Engine.Reset();
        using var world = new WeaponWorld();
        var dummy = TargetDummy.At(new Vector3(20f, 5f, 0f));
        var shell = Spawn(ProjectileTemplates.EnemyCannonShell, Vector3.Zero, Quaternion.Identity);
        shell.Fire(25f, TurretAttackType.Cannon, null, dummy.Transform, 0f, 0);

        // Fire itself finds what can be hit on the target's transform, before any frame has run.
        Assert.Same(dummy, shell.hiteable);
        Assert.True(world.Host.RunUntil(() => dummy.hits.Count > 0, 120));
        Assert.Single(WeaponWorld.Active<Despawn>(EffectTemplates.SmallExplosion));
        // The extra second would reveal a second hit from the same shell.
        world.Seconds(1f);

        Assert.Equal([(25f, TurretAttackType.Cannon)], dummy.hits.Select(h => (h.Damage, h.Type)));
        Assert.False(shell.running);
    }

    [Fact]
    public void A_homing_missile_turns_no_faster_than_allowed_wanders_on_the_way_and_flies_straight_in_at_the_end()
    {
        Engine.Reset();
        using var world = new WeaponWorld();
        // The target lies behind the missile, which starts out facing +Z, so it has to turn all
        // the way round at its limited rate.
        var dummy = TargetDummy.At(new Vector3(0f, 0f, -40f), 0.5f);
        var missile = Spawn(ProjectileTemplates.EnemyMissile, Vector3.Zero, Quaternion.Identity);
        (missile.startSpeed, missile.maxSpeed, missile.acceleration, missile.rotationSpeed, missile.startRandomRotation) = (5f, 30f, 10f, 90f, 40f);
        missile.Fire(10f, TurretAttackType.Arrow, null, dummy.Transform, 0f, 0);

        var turns = new List<float>();
        var offLine = 0f;
        for (var i = 0; i < 600 && missile.running; i++)
        {
            var before = missile.Transform.Rotation;
            world.Host.RunFrame();
            turns.Add(Steering.Angle(before, missile.Transform.Rotation));
            // Start and target both have X and Y at zero, so any amount here is distance from the
            // straight line between them.
            offLine = MathF.Max(offLine, MathF.Abs(missile.Transform.Position.X) + MathF.Abs(missile.Transform.Position.Y));
        }

        Assert.Single(dummy.hits);
        // 90 degrees a second is 1.5 degrees a frame at 60 frames a second; the 0.05 allows for
        // rounding.
        Assert.All(turns, t => Assert.InRange(t, 0f, (90f / 60f) + 0.05f));
        Assert.True(offLine > 0.01f, "the missile flew a dead straight line");
    }

    [Theory]
    [InlineData(30f, 30f)]
    [InlineData(40f, 30f)]
    public void A_missile_that_starts_at_its_top_speed_or_above_does_not_wander_and_flies_a_clean_line(float start, float max)
    {
        Engine.Reset();
        using var world = new WeaponWorld();
        var dummy = TargetDummy.At(new Vector3(0f, 0f, 30f), 0.5f);
        var missile = Spawn(ProjectileTemplates.EnemyMissile, Vector3.Zero, Quaternion.Identity);
        (missile.startSpeed, missile.maxSpeed, missile.startRandomRotation) = (start, max, 60f);
        missile.Fire(10f, TurretAttackType.Arrow, null, dummy.Transform, 0f, 0);

        // Half a second is too short to reach the target: even at 40 a second the missile covers
        // 20 of the 30 units.
        world.Seconds(0.5f);

        // A division by a zero speed range would show up here as a rotation that is not a finite
        // number.
        Assert.True(float.IsFinite(missile.Transform.Rotation.W));
        Assert.Equal(0f, missile.Transform.Position.X, 3);
        Assert.Equal(0f, missile.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_shot_whose_target_dies_stops_steering_and_flies_on_straight()
    {
        Engine.Reset();
        using var world = new WeaponWorld();
        var dummy = TargetDummy.At(new Vector3(30f, 0f, 30f), 0.5f);
        var shell = Spawn(ProjectileTemplates.EnemyCannonShell, Vector3.Zero, Quaternion.Identity);
        shell.Fire(10f, TurretAttackType.Cannon, null, dummy.Transform, 0f, 0);
        // Two frames let the shell begin its turn, so there is a heading of its own to compare
        // with.
        world.Host.RunFrames(2);
        var heading = shell.Transform.Forward;

        dummy.IsDead = true;
        // The dead target jumps to the other side; a shell that still steered would swing after
        // it. The dot product below allows less than one degree of change.
        dummy.Transform.Position = new Vector3(-30f, 0f, 30f);
        world.Host.RunFrames(20);

        Assert.True(Vector3.Dot(heading, shell.Transform.Forward) > 0.9999f);
    }

    [Fact]
    public void A_dodged_shot_leaves_the_helicopter_unharmed_and_flies_on_straight()
    {
        Engine.Reset();
        using var world = new WeaponWorld();
        var dummy = TargetDummy.At(new Vector3(0f, 0f, 10f));
        dummy.dodges = true;
        var shell = Spawn(ProjectileTemplates.EnemyCannonShell, Vector3.Zero, Quaternion.Identity);
        shell.Fire(10f, TurretAttackType.Cannon, null, dummy.Transform, 0f, 0);

        world.Seconds(0.5f);

        Assert.Empty(dummy.hits);
        Assert.True(shell.running);
        // A dodge clears the target, so the shell cannot turn back for another try.
        Assert.Null(shell.target);
        // Beyond 11 the shell has passed the dummy's centre at 10.
        Assert.True(shell.Transform.Position.Z > 11f);
    }

    /// <summary>
    /// Three seconds at ten ticks a second give 30 hits; resistance or death after one second cuts
    /// that to about 11. Each range leaves a tick of room on both sides for frame timing.
    /// </summary>
    [Theory]
    [InlineData(double.MaxValue, false, 29, 31)]
    [InlineData(1.0, false, 10, 12)]
    [InlineData(double.MaxValue, true, 10, 12)]
    public void A_thermite_burn_hits_a_tenth_of_its_damage_every_tenth_of_a_second_for_its_duration_unless_resisted_or_dead(
        double resistsFrom, bool diesAfterOneSecond, int fewestTicks, int mostTicks)
    {
        Engine.Reset();
        using var world = new WeaponWorld();
        var dummy = TargetDummy.At(new Vector3(0f, 0f, 3f));
        var shot = Spawn(ProjectileTemplates.EnemyThermite, Vector3.Zero, Quaternion.Identity);
        shot.Fire(20f, TurretAttackType.Ballista, null, dummy.Transform, 3f, 0);
        world.Host.RunUntil(() => dummy.hits.Count > 0, 60);
        var started = GameTime.Time;
        // The row gives seconds after the first hit, while the dummy compares with game time, so
        // the start is added. The maximum value stands for never and is passed on unchanged.
        dummy.resistsFrom = resistsFrom == double.MaxValue ? resistsFrom : started + resistsFrom;

        var flames = Assert.Single(WeaponWorld.ActiveChildren<Skyraid.Platform.Particles.ParticleEmitter>(dummy.Transform, EffectTemplates.ThermiteFlames));
        Assert.True(flames.IsPlaying);
        Assert.Equal(3f, flames.Duration);
        if (diesAfterOneSecond)
        {
            world.Seconds(1f);
            dummy.IsDead = true;
        }

        // Four seconds outlast the burn of three, so the count is final and the flames must be
        // gone.
        world.Seconds(4f);

        Assert.InRange(dummy.hits.Count, fewestTicks, mostTicks);
        // A tenth of the 20 damage is 2 per tick.
        Assert.All(dummy.hits, h => Assert.Equal((2f, TurretAttackType.Ballista), (h.Damage, h.Type)));
        Assert.Empty(WeaponWorld.ActiveChildren<Skyraid.Platform.Particles.ParticleEmitter>(dummy.Transform, EffectTemplates.ThermiteFlames));
        Assert.False(shot.running);
        // The burn keeps the shot's object in use; it returns to the pool only after a further
        // delay of about two seconds.
        world.Seconds(2.1f);
        Assert.False(shot.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_plain_shield_turns_an_enemy_shot_away_from_its_centre_and_the_shot_can_no_longer_hit()
    {
        Engine.Reset();
        using var world = new WeaponWorld();
        var dummy = TargetDummy.At(new Vector3(0f, 0f, 20f));
        var shield = Shield(new Vector3(0f, 0f, 20f), 4f, tag: "Untagged");
        var shell = Spawn(ProjectileTemplates.EnemyCannonShell, Vector3.Zero, Quaternion.Identity);
        shell.Fire(10f, TurretAttackType.Cannon, null, dummy.Transform, 0f, 0);

        // The shot's collider going off is the sign that the shield has turned it, and is also why
        // it can hit nothing afterwards.
        Assert.True(world.Host.RunUntil(() => !shell.coll!.Enabled, 120));
        // The outward direction is taken at the moment of contact, before the shot flies on and
        // changes its position.
        var away = Vector3.Normalize(shell.Transform.Position - shield.Position);
        world.Seconds(1f);

        Assert.Empty(dummy.hits);
        Assert.True(shell.running);
        Assert.Null(shell.target);
        // Rounding can push the dot product slightly above 1, for which Acos gives NaN, hence the
        // clamp.
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(away, shell.Transform.Forward), -1f, 1f)) * 180f / MathF.PI;
        // The new heading may scatter around the outward direction, but by no more than 28.5
        // degrees.
        Assert.InRange(angle, 0f, 28.5f);
    }

    [Fact]
    public void The_invert_shield_lets_a_shot_through_while_nothing_reflects_and_player_shots_ignore_shields_and_the_helicopter()
    {
        Engine.Reset();
        using var world = new WeaponWorld();
        var dummy = TargetDummy.At(new Vector3(0f, 0f, 20f));
        Shield(new Vector3(0f, 0f, 20f), 4f, tag: RaidLayers.InvertTag);
        var shell = Spawn(ProjectileTemplates.EnemyCannonShell, Vector3.Zero, Quaternion.Identity);
        shell.Fire(10f, TurretAttackType.Cannon, null, dummy.Transform, 0f, 0);
        // The rocket starts outside the sphere, which spans Z 16 to 24, and flies straight through
        // both shield and dummy.
        var rocket = Spawn(ProjectileTemplates.PlayerRocket, new Vector3(0f, 0f, 10f), Quaternion.Identity);
        rocket.Fire(10f, null, 0f, HeliAbilityColor.None);

        world.Seconds(1f);

        Assert.Single(dummy.hits);
        Assert.False(rocket.playerOverride);
        Assert.True(rocket.running);
        // Past 25 the rocket has left the far side of the shield.
        Assert.True(rocket.Transform.Position.Z > 25f);
    }

    /// <summary>
    /// Columns are the invert colour, whether the shooter is covered, and whether the shot is
    /// reflected. Only red against a covered shooter fails; blue is not affected by the cover.
    /// </summary>
    public static TheoryData<HeliAbilityColor, bool, bool> Reflections => new()
    {
        { HeliAbilityColor.Red, true, false },
        { HeliAbilityColor.Red, false, true },
        { HeliAbilityColor.Blue, true, true },
        { HeliAbilityColor.White, false, true },
    };

    [Theory]
    [MemberData(nameof(Reflections))]
    public void A_red_invert_cannot_send_back_the_shots_of_a_defence_a_red_blocker_covers(HeliAbilityColor invert, bool shooterCovered, bool reflects)
    {
        Assert.Equal(reflects, Reflection.Reflects(invert, shooterCovered));
    }

    /// <summary>
    /// The result is damage * percent / 100, times the duration when there is one: 20 * 0.5 * 3 =
    /// 30 for the burn, 40 * 0.5 = 20 for a plain hit.
    /// </summary>
    [Theory]
    [InlineData(20f, 50f, 3f, 30f)]
    [InlineData(40f, 50f, 0f, 20f)]
    [InlineData(10f, 150f, 0f, 15f)]
    public void A_reflected_shot_carries_the_invert_share_of_its_damage_and_a_burn_comes_back_whole(float damage, float percent, float duration, float expected)
    {
        Assert.Equal(expected, Reflection.Damage(damage, percent, duration), 4);
    }

    private static Projectile Spawn(string template, Vector3 position, Quaternion rotation) =>
        SimplePool.Spawn<Projectile>(Templates.Get(template), position, rotation);

    /// <summary>
    /// Builds a trigger sphere on the shield layer; the tag alone decides whether it acts as a
    /// plain or an invert shield.
    /// </summary>
    private static Transform Shield(Vector3 centre, float radius, string tag)
    {
        var shield = new GameObject("Shield") { Layer = RaidLayers.Shield, Tag = tag };
        shield.Transform.Position = centre;
        var ball = shield.AddComponent<SphereCollider>();
        ball.Radius = radius;
        ball.IsTrigger = true;
        return shield.Transform;
    }
}
