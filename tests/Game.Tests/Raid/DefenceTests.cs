/*
 * Checks turrets and the tower against a paused helicopter, with the defence moved into place
 * instead of the flight. Most tests build a DefenceWorld, count shots through the weapon's OnShoot
 * and call Hold, which runs the frames with one defence at a fixed offset and the others far away,
 * so whatever happens comes from the defence under test. Offsets run from the defence to the
 * helicopter's aim point. The recoil test needs no base and animates a bare barrel in a
 * WeaponWorld.
 */
using System.Numerics;
using Korvane.Base;
using Korvane.GameData;
using Korvane.Raid.Weapons;
using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Game.Raid;

/// <summary>The defences of a raided base: their guns' numbers from the catalog, their aim and fire, and when they hold it.</summary>
[Collection("Engine")]
public sealed class DefenceTests
{
    /// <summary>
    /// Damage a shot is the row's damage a second times the seconds between shots: 40 x 0.5 = 20
    /// for the arrow, 80 x 0.5 = 40 for the cannon. The ballista keeps the full 40.
    /// </summary>
    public static TheoryData<string, int, float, float> Guns => new()
    {
        // defence, its level, damage a shot, seconds between shots
        { "ballista", 0, 40f, 0.5f }, // a burning bolt: the catalog's damage a second
        { "arrow", 0, 20f, 0.5f }, // half a second of 40 a second
        { "cannon", 7, 40f, 0.5f }, // a level past the last row fights with the last row's 80 a second
    };

    [Theory]
    [MemberData(nameof(Guns))]
    public void A_turret_s_gun_takes_its_damage_rate_and_reach_from_its_catalog_row(string defence, int level, float damage, float seconds)
    {
        Engine.Reset();
        // The level reaches only the cannon; the other guns are placed at level 0 whatever the row
        // says.
        using var world = DefenceWorld.Loaded(cannonLevel: level);
        var weapon = world.Defence<TurretBaseObject>(defence).weapon!;

        Assert.Equal(damage, weapon.damage);
        Assert.Equal(seconds, weapon.rateOfFire, 4);
        Assert.Equal(DefenceWorld.RaidReach, weapon.range, 3);
    }

    /// <summary>
    /// The overhead limit compares squares: 11.5² + 3² is about 141, while 12.4² is about 154 and
    /// clears 150. Reach is also taken across the ground: at 29.5 out and 13 up the straight
    /// distance is about 32, yet the cannon must fire.
    /// </summary>
    public static TheoryData<Vector3, bool> Places => new()
    {
        // the helicopter's offset from the cannon (+z is in front of it), whether the cannon fires
        { new Vector3(0f, 13f, 20f), true },
        { new Vector3(11.5f, 13f, 3f), false }, // almost overhead: 141 across the ground, below 150
        { new Vector3(0f, 13f, 12.4f), true }, // just beyond overhead
        { new Vector3(20f * MathF.Sin(29f * MathF.PI / 180f), 13f, 20f * MathF.Cos(29f * MathF.PI / 180f)), true },
        { new Vector3(20f * MathF.Sin(31f * MathF.PI / 180f), 13f, 20f * MathF.Cos(31f * MathF.PI / 180f)), false }, // outside the cone
        { new Vector3(0f, 13f, -20f), false }, // behind
        { new Vector3(0f, 13f, 29.5f), true },
        { new Vector3(0f, 13f, 30.5f), false }, // beyond the reach
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_turret_fires_at_a_helicopter_in_reach_in_front_of_it_and_not_overhead_and_only_once_its_barrel_points_at_it(Vector3 offset, bool fires)
    {
        Engine.Reset();
        using var world = DefenceWorld.Flying();
        var cannon = world.Defence<TurretBaseObject>("cannon");
        var aims = new List<float>();
        // The angle is taken inside OnShoot, at the moment of each shot; the pose after the run
        // would not show where the barrel pointed when it fired.
        cannon.weapon!.OnShoot += () => aims.Add(Angle(cannon.xPivot!.Forward, world.Player.EnemyAimPivot.Position - cannon.cannonPivot!.Position));

        world.Hold(cannon, offset, DefenceWorld.Frames(3f));

        Assert.Equal(fires, aims.Count > 0);
        // This passes on an empty list, so for the places where the cannon holds its fire the
        // count above is the real check.
        Assert.All(aims, a => Assert.InRange(a, 0f, TurretBaseObject.FiringAngle));
        Assert.True(!fires || Angle(cannon.yPivot!.Forward, offset with { Y = 0f }) < 1f, "the head does not face the helicopter");
    }

    /// <summary>
    /// None is the control: the same placement with nothing holding the turret must make it turn
    /// and fire, or the other cases would prove nothing.
    /// </summary>
    public enum Hold
    {
        None,
        Stunned,
        Paused,
        Destroyed,
        HelicopterDead,
        OutOfView,
    }

    [Theory]
    [InlineData(Hold.None)]
    [InlineData(Hold.Stunned)]
    [InlineData(Hold.Paused)]
    [InlineData(Hold.Destroyed)]
    [InlineData(Hold.HelicopterDead)]
    [InlineData(Hold.OutOfView)]
    public void A_turret_neither_turns_nor_fires_while_stunned_paused_fallen_or_out_of_view_or_once_the_helicopter_is_dead(Hold hold)
    {
        Engine.Reset();
        using var world = DefenceWorld.Flying();
        var cannon = world.Defence<TurretBaseObject>("cannon");
        var shots = 0;
        cannon.weapon!.OnShoot += () => shots++;
        switch (hold)
        {
            case Hold.Stunned:
                // The count is of hits, not seconds, and nothing hits the cannon here, so the stun
                // outlasts the run.
                cannon.Target.Stun(1000, StunLook);
                break;
            case Hold.Paused:
                cannon.Pause();
                break;
            case Hold.Destroyed:
                cannon.Target.Hit(cannon.Target.MaxHealth, HeliAbilityColor.None, true);
                break;
            case Hold.HelicopterDead:
                world.Player.IsDead = true;
                break;
        }

        // About 22 degrees to the side and 21.5 away, inside the cone and the reach. Straight
        // ahead would not do: the head could fire without leaving its identity rotation, which the
        // last check relies on.
        world.Hold(cannon, new Vector3(8f, 13f, 20f), DefenceWorld.Frames(3f), inView: hold != Hold.OutOfView);

        var engaged = hold == Hold.None;
        Assert.Equal(engaged, shots > 0);
        Assert.Equal(engaged, cannon.yPivot!.LocalRotation != Quaternion.Identity);
    }

    [Fact]
    public void A_stunned_turret_fights_again_once_its_stun_has_taken_its_hits()
    {
        Engine.Reset();
        using var world = DefenceWorld.Flying();
        var cannon = world.Defence<TurretBaseObject>("cannon");
        var shots = 0;
        cannon.weapon!.OnShoot += () => shots++;
        cannon.Target.Stun(1, StunLook);
        world.Hold(cannon, new Vector3(0f, 13f, 20f), DefenceWorld.Frames(2f));
        Assert.Equal(0, shots);

        // The single hit uses up the stun of 1, and its damage of 1 leaves the turret standing to
        // fire again.
        Assert.True(cannon.Target.Hit(1f, HeliAbilityColor.None, true));
        world.Hold(cannon, new Vector3(0f, 13f, 20f), DefenceWorld.Frames(2f));

        Assert.False(cannon.Target.Stunned);
        Assert.True(shots > 0, "the turret did not fire after its stun");
    }

    [Fact]
    public void A_tower_turns_to_the_helicopter_and_counts_down_to_its_charge_only_while_the_helicopter_is_within_its_band()
    {
        Engine.Reset();
        using var world = DefenceWorld.Flying();
        var tower = world.Defence<TowerBaseObject>("tower");
        var health = world.Player.Health;
        world.Hold(tower, new Vector3(0f, 13f, 30.5f), DefenceWorld.Frames(0.5f)); // beyond its reach, while the flight comes to see it
        // nextAttackTime holds the seconds left, not a moment on the clock: half a second out of
        // reach leaves the full 1.
        Assert.Equal(1f, tower.nextAttackTime);

        // 40 degrees off the tower's heading: its turn takes 0.4 s.
        var beside = new Vector3(20f * MathF.Sin(40f * MathF.PI / 180f), 13f, 20f * MathF.Cos(40f * MathF.PI / 180f));
        world.Hold(tower, beside, DefenceWorld.Frames(0.5f));
        // The countdown runs during the turn as well; waiting for the 0.4 s turn to end would
        // leave about 0.9.
        Assert.Equal(0.5f, tower.nextAttackTime, 2);
        Assert.True(Angle(tower.yPivot!.Forward, beside with { Y = 0f }) < 1f, "the tower did not turn to the helicopter");

        world.Hold(tower, new Vector3(8f, 13f, 8f), DefenceWorld.Frames(1f)); // almost overhead
        world.Hold(tower, new Vector3(0f, 13f, 30.5f), DefenceWorld.Frames(1f)); // beyond its reach
        // Two seconds outside the band neither run the countdown on nor reset it.
        Assert.Equal(0.5f, tower.nextAttackTime, 2);

        world.Hold(tower, beside, DefenceWorld.Frames(1.6f));

        // The 0.5 s left runs out during the last hold, and exactly one 30-damage charge has
        // landed by its end.
        Assert.Equal(health - 30f, world.Player.Health);
    }

    [Fact]
    public void A_barrel_kicks_back_along_its_curve_and_returns_and_a_new_shot_starts_the_kick_over()
    {
        Engine.Reset();
        using var weapons = new Weapons.WeaponWorld();
        var mount = new GameObject("Mount");
        var barrel = new Template("Barrel", static root =>
        {
            root.Transform.LocalPosition = new Vector3(0f, 1f, 2f);
            var kick = root.AddComponent<TurretAnim>();
            kick.turret = root.Transform;
            // The top of the curve is reached at 0.1 s, so the whole kick lasts 0.2 s, or 12
            // frames, and the top moves the barrel back 0.1.
            kick.shootCurve = [new(0f, 0f), new(0.5f, 1f), new(1f, 0f)];
        }).Instantiate(mount.Transform);
        var recoil = barrel.GetComponent<TurretAnim>()!;
        weapons.Host.RunFrame();

        recoil.Animate();
        weapons.Host.RunFrames(6); // 0.1 s: the top of the curve
        Assert.Equal(1.9f, barrel.Transform.LocalPosition.Z, 3);
        weapons.Host.RunFrames(3);
        // Restarted at frame 9, on the way back. Three frames in, the new kick is halfway up, at
        // 1.95; the old one would have ended at 2, and a kick added to the current place would lie
        // deeper.
        recoil.Animate();
        weapons.Host.RunFrames(3);
        Assert.Equal(1.95f, barrel.Transform.LocalPosition.Z, 3);
        weapons.Host.RunFrames(12);

        Assert.Equal(new Vector3(0f, 1f, 2f), barrel.Transform.LocalPosition);
    }

    private static readonly Template StunLook = new("Stun look", static _ => { });

    /// <summary>
    /// Angle in degrees. Rounding can push the dot product of parallel vectors just past 1, where
    /// Acos gives NaN, hence the clamp. Neither vector may be zero.
    /// </summary>
    private static float Angle(Vector3 a, Vector3 b) => MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;
}
