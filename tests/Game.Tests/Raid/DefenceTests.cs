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
        using var world = DefenceWorld.Loaded(cannonLevel: level);
        var weapon = world.Defence<TurretBaseObject>(defence).weapon!;

        Assert.Equal(damage, weapon.damage);
        Assert.Equal(seconds, weapon.rateOfFire, 4);
        Assert.Equal(DefenceWorld.RaidReach, weapon.range, 3);
    }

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
        cannon.weapon!.OnShoot += () => aims.Add(Angle(cannon.xPivot!.Forward, world.Player.EnemyAimPivot.Position - cannon.cannonPivot!.Position));

        world.Hold(cannon, offset, DefenceWorld.Frames(3f));

        Assert.Equal(fires, aims.Count > 0);
        Assert.All(aims, a => Assert.InRange(a, 0f, TurretBaseObject.FiringAngle));
    }

    private static float Angle(Vector3 a, Vector3 b) => MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;
}
