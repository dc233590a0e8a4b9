/*
 * Checks what the player's shots and guns do to the buildings and decor of a real raid base. A
 * test builds the raid from Record, then places its targets with TwoBuildings and DecorAround,
 * which write both the visible transform and the raid's own state arrays. Shots are spawned
 * straight at the spot, while the carried guns need AimFromAbove to set up a camera and auto-fire.
 * Health, broken decor and active effects are then compared with exact values. A building whose
 * state says it is out of view refuses hits, which several tests use.
 */
using System.Numerics;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Raid;
using Korvane.Raid.Decor;
using Korvane.Raid.Projectiles;
using Korvane.Raid.Weapons;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Tests.Game.Base;

namespace Skyraid.Tests.Game.Raid.Weapons;

/// <summary>
/// The player's fire on a raided base: chain lightning, the fireball's blast, the volley's targets and the bullet
/// guns' hits. The buildings and decor pieces a test uses are moved to a spot far out to sea, where nothing else is.
/// </summary>
[Collection("Engine")]
public sealed class RaidHitTests
{
    private static readonly Vector3 Spot = new(600f, 0f, 600f);
    private static readonly Vector3 Away = new(-5000f, 0f, -5000f);

    [Theory]
    [InlineData(true, new[] { 0, 1, 2, 3 })]
    [InlineData(false, new[] { 0, 2, 3 })]
    public void Chain_lightning_strikes_the_nearest_buildings_first_then_decor_and_a_refused_hit_shows_no_line_and_is_not_made_up(
        bool secondInView, int[] shownLines)
    {
        Engine.Reset();
        using var world = BaseSceneFixture.StartRaid(Record());
        // The buildings stand 2 and 4 units off, so their order by distance is fixed.
        var (near, far) = TwoBuildings(world, Spot + new Vector3(2f, 0f, 0f), Spot + new Vector3(0f, 0f, 4f), secondInView);
        var decor = DecorAround(world, 5);
        var shot = ChainAt(world);
        shot.Fire(25f, numberOfHits: 4, range: 10f, HeliAbilityColor.Blue);

        Assert.True(world.Host.RunUntil(() => !shot.running, 60));

        Assert.Equal(near.Target.MaxHealth - 25f, near.Target.CurrentHealth);
        Assert.Equal(secondInView ? far.Target.MaxHealth - 25f : far.Target.MaxHealth, far.Target.CurrentHealth);
        // The first decor piece is nearer than either building, yet only two pieces break:
        // buildings use up their share of the four hits first.
        Assert.Equal([true, true, false, false, false], decor.Select(d => d.destroyed));
        var lines = shot.chainLightingLines;
        Assert.Equal(shownLines, Enumerable.Range(0, lines.Length).Where(i => lines[i].GameObject.ActiveSelf));
        // Lines end at strikeHeight above the object's position, not at its foot.
        var lift = new Vector3(0f, shot.strikeHeight, 0f);
        Assert.Equal(near.Transform.Position + lift, lines[0].GetPosition(1));
        Assert.Equal(decor[1].Transform.Position + lift, lines[3].GetPosition(1));
        Assert.Equal(shownLines.Length, WeaponWorld.Active<Despawn>(EffectTemplates.LightningStrike).Count);

        // The lines go dark within about a second, and the shot itself is put away roughly two
        // seconds after that.
        world.Wait(1.1f);
        Assert.All(lines, line => Assert.False(line.GameObject.ActiveSelf));
        world.Wait(2.1f);
        Assert.False(shot.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_fireball_hits_every_building_and_breaks_every_decor_piece_within_its_radius_and_nothing_beyond()
    {
        Engine.Reset();
        using var world = BaseSceneFixture.StartRaid(Record());
        // With a radius of 3.5, the building at 3 units is inside and the one at 9 is outside. The
        // farthest decor piece lies about 3.04 units off, so all three break.
        var (inside, outside) = TwoBuildings(world, Spot + new Vector3(3f, 0f, 0f), Spot + new Vector3(0f, 0f, 9f), true);
        var decor = DecorAround(world, 3);
        // A quarter turn about X points the forward axis straight down.
        var shot = SimplePool.Spawn<Projectile>(Templates.Get(ProjectileTemplates.Fireball), Spot + new Vector3(0f, 1.5f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
        // The fireball needs ground to strike, and the spot has none of its own.
        WeaponWorld.Block(Spot, new Vector3(30f, 1f, 30f), RaidLayers.Ground);
        shot.Fire(40f, numberOfHits: 0, range: 3.5f, HeliAbilityColor.Red);

        Assert.True(world.Host.RunUntil(() => !shot.running, 60));

        Assert.Equal(inside.Target.MaxHealth - 40f, inside.Target.CurrentHealth);
        Assert.True(outside.Target.FullHealth);
        Assert.Equal([true, true, true], decor.Select(d => d.destroyed));
        Assert.Single(WeaponWorld.Active<Despawn>(EffectTemplates.FireballExplosion));
    }

    [Fact]
    public void The_volley_fires_one_projectile_per_target_found_when_fewer_than_its_burst_and_sounds_once()
    {
        Engine.Reset();
        using var world = BaseSceneFixture.StartRaid(Record());
        TwoBuildings(world, Spot + new Vector3(3f, 0f, 0f), Spot + new Vector3(0f, 0f, -4f), true);
        // A count of zero sends all decor away, leaving the two mines as the only targets at the
        // spot.
        DecorAround(world, 0);
        AimFromAbove(world);
        var volley = WeaponWorld.Carried<BurstWeapon>(PrefabTemplates.PlayerBurstWeapon, Spot + new Vector3(0f, 20f, -10f), Quaternion.Identity);
        // The burst is 3 but only two targets exist, so two rockets are expected and the third is
        // not doubled up on a mine.
        volley.SetDamageAndRateOfFire(15, 10f, 10000f, 0f, 3);
        var shots = 0;
        volley.OnShoot += () => shots++;

        world.Host.RunFrames(2);

        Assert.Equal(1, shots);
        // Rockets are counted after two frames, while they are still in flight.
        var fired = WeaponWorld.Active<Projectile>(ProjectileTemplates.PlayerVolleyRocket);
        Assert.Equal(2, fired.Count);
        Assert.All(fired, rocket => Assert.Equal(15f, rocket.damage));
        PlayerController.AutoShoot = false;
    }

    /// <summary>
    /// The machine gun sparks even when the building refuses the hit; the drone gun stays without
    /// sparks then.
    /// </summary>
    [Theory]
    [InlineData(PrefabTemplates.PlayerMachineGun, true, true)]
    [InlineData(PrefabTemplates.PlayerMachineGun, false, true)]
    [InlineData(WeaponTemplates.DroneGun, true, true)]
    [InlineData(WeaponTemplates.DroneGun, false, false)]
    public void A_bullet_on_a_building_hits_it_with_the_weapon_damage_and_sparks_on_metal_the_drone_gun_only_when_the_hit_landed(
        string gunTemplate, bool inView, bool sparks)
    {
        Engine.Reset();
        using var world = BaseSceneFixture.StartRaid(Record());
        // The first mine is sent away, so the second is the only one under the gun.
        var (_, target) = TwoBuildings(world, Away, Spot, inView);
        DecorAround(world, 0);
        AimFromAbove(world);
        var muzzleAt = Spot + new Vector3(0f, 12f, -12f);
        var gun = WeaponWorld.Carried<WeaponBase>(gunTemplate, muzzleAt, Transform.LookRotation(Spot - muzzleAt, Vector3.UnitY));
        // The interval of 10 keeps a second shot out of the 30 frames, so exactly one hit of 9 is
        // expected.
        gun.SetDamageAndRateOfFire(9, 10f, 10000f, 0f, 1);

        world.Host.RunFrames(30);

        Assert.Equal(inView ? target.Target.MaxHealth - 9f : target.Target.MaxHealth, target.Target.CurrentHealth);
        Assert.Equal(sparks ? 1 : 0, WeaponWorld.Active<Despawn>(PrefabTemplates.HitMetalEffect).Count);
        PlayerController.AutoShoot = false;
    }

    [Fact]
    public void A_drone_gun_turns_its_muzzles_to_its_target_before_it_fires_and_breaks_decor_it_strikes()
    {
        Engine.Reset();
        using var world = BaseSceneFixture.StartRaid(Record());
        var (_, target) = TwoBuildings(world, Away, Spot, true);
        var piece = DecorAround(world, 1)[0];
        // The piece is moved well to the side, out of the line of fire between the muzzle and the
        // mine.
        piece.Transform.Position = Spot + new Vector3(-9f, 0f, 0f);
        var muzzleAt = Spot + new Vector3(0f, 6f, -15f);
        // The gun starts facing away from the mine, so a hit is possible only after the muzzle has
        // turned.
        var drone = WeaponWorld.Weapon<DroneWeapon>(WeaponTemplates.DroneGun, muzzleAt, Transform.LookRotation(-Vector3.UnitZ, Vector3.UnitY));
        drone.SetDamageAndRateOfFire(6, 0.1f, 40f, 0f, 1);

        for (var i = 0; i < 30; i++)
        {
            drone.WeaponUpdate(target);
            world.Host.RunFrame();
        }

        var towards = Vector3.Normalize(target.Transform.Position - drone.shotPosition[0].Position);
        // A dot product above 0.999 means the muzzle points within about 2.6 degrees of the mine.
        Assert.True(Vector3.Dot(towards, drone.shotPosition[0].Forward) > 0.999f);
        Assert.True(target.Target.CurrentHealth < target.Target.MaxHealth);
        Assert.Equal(0f, (target.Target.MaxHealth - target.Target.CurrentHealth) % 6f, 3);

        // The updates below pass no target to turn to, so the muzzle is aimed at the decor by
        // hand.
        drone.shotPosition[0].LookAt(piece.GetCenter());
        for (var i = 0; i < 30; i++)
        {
            drone.WeaponUpdate(null);
            world.Host.RunFrame();
        }

        Assert.True(piece.destroyed);
    }

    /// <summary>
    /// The tests reach these two mines as slots 0 and 1, so they must be placed first and in this
    /// order.
    /// </summary>
    private static PlayerDataClient Record()
    {
        var record = BaseRecords.Player(cleaned: 10);
        BaseRecords.Place(record, "fl_mine", BUILDING_TYPE.mine, 0, 0, "mine-0");
        BaseRecords.Place(record, "fl_mine", BUILDING_TYPE.mine, 0, 1, "mine-1");
        return record;
    }

    /// <summary>Two mines moved to the points; every other building of the raid state is put far away.</summary>
    private static (UpgradableBaseObject First, UpgradableBaseObject Second) TwoBuildings(BaseSceneFixture world, Vector3 first, Vector3 second, bool secondInView)
    {
        var states = world.Base.baseObjectState;
        // All buildings are sent away first, the two mines included; moving the mines back has to
        // come after this loop.
        for (var i = 0; i < states.Length; i++)
        {
            states[i].position = Away;
            states[i].inFrustum = false;
        }

        var a = (UpgradableBaseObject)world.Slot(0).BaseObject!;
        var b = (UpgradableBaseObject)world.Slot(1).BaseObject!;
        Move(world, a, first, inView: true);
        Move(world, b, second, secondInView);
        return (a, b);
    }

    /// <summary>
    /// A building's place is held twice, in its transform and in the raid state, and both must
    /// agree. The ref writes into the array element itself.
    /// </summary>
    private static void Move(BaseSceneFixture world, UpgradableBaseObject building, Vector3 at, bool inView)
    {
        building.Transform.Position = at;
        ref var state = ref world.Base.baseObjectState[building.Target.dataIndex];
        state.position = at;
        state.inFrustum = inView;
    }

    /// <summary>The first <paramref name="count"/> decor pieces around the spot, one, two, ... units off, the others far away.</summary>
    private static DestroyEffect[] DecorAround(BaseSceneFixture world, int count)
    {
        var manager = DestructibleObjectManager.Instance!;
        Assert.True(manager.Destructibles.Count >= count);
        // States and pieces share the same index, so each pair is moved together.
        for (var i = 0; i < manager.states.Length; i++)
        {
            // Index 0 is about one unit off, index 1 about two, so the order in the array is also
            // the order by distance.
            var at = i < count ? Spot + new Vector3(-(i + 1f), 0f, 0.5f) : Away;
            manager.Destructibles[i].Transform.Position = at;
            manager.states[i].position = at;
            manager.states[i].inFrustum = true;
        }

        return [.. manager.Destructibles.Take(count)];
    }

    /// <summary>A chain lightning shot just above the ground at the spot, flying down into it.</summary>
    private static Projectile ChainAt(BaseSceneFixture world)
    {
        // The small block under the spot gives the falling shot something to strike.
        WeaponWorld.Block(Spot + new Vector3(0f, -0.5f, 0f), new Vector3(1f, 1f, 1f), RaidLayers.Ground);
        _ = world;
        return SimplePool.Spawn<Projectile>(Templates.Get(ProjectileTemplates.ChainLightning), Spot + new Vector3(0f, 1.2f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
    }

    /// <summary>A camera high over the spot looking straight down as the camera in use, and auto-fire aimed at its centre.</summary>
    private static void AimFromAbove(BaseSceneFixture world)
    {
        var eye = new GameObject("Raid camera");
        eye.Transform.SetPositionAndRotation(Spot + new Vector3(0f, 80f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
        var camera = eye.AddComponent<Camera>();
        var cameras = new GameObject("Raid cameras").AddComponent<CameraManager>();
        cameras.uiCamera = camera;
        WeaponWorld.Block(Spot + new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f), RaidLayers.Ground);
        // The manager needs a frame before its camera becomes the current one, and aiming goes
        // through that camera.
        world.Host.RunFrame();
        Assert.Same(camera, CameraManager.Current);
        PlayerController.fakeMousePosition = new Vector2(640f, 360f);
        // This is static state, so a test that calls this method switches it off again at its end.
        PlayerController.AutoShoot = true;
    }
}
