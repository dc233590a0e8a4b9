/*
 * Builds the raid's weapons in code and registers each in Templates under a name. Register hands
 * sections of one WeaponTuning to a builder per kind of weapon; each builder makes its meshes
 * first, then registers a callback that puts the renderer, the muzzle and the weapon component on
 * the root it is given. Runs of a callback therefore share the same meshes. The machine gun,
 * gatling and drone gun shoot particles set up by the helpers at the end, while the launchers and
 * the cannon look up a projectile template inside their callback, so that template must be
 * registered by the time it runs.
 */
using System.Numerics;
using Korvane.Core.Audio;
using Korvane.Core.Pools;
using Korvane.Raid.Projectiles;
using Skyraid.Platform.Audio;
using Skyraid.Platform.Particles;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;

namespace Korvane.Raid.Weapons;

/// <summary>
/// The weapons: the helicopter's machine gun, rocket pod and volley launcher, the turrets' cannon and gatling, and
/// the drone's gun. Each has its muzzle ahead of its barrel; the particle guns carry their bullet, flash and shell
/// emitters.
/// </summary>
public static class WeaponTemplates
{
    /// <summary>
    /// These names are keys in Templates and also name the barrel meshes, so a lookup must use the
    /// same constant.
    /// </summary>
    public const string TurretCannon = "TurretCannon";
    public const string TurretGatling = "TurretGatling";
    public const string DroneGun = "DroneGun";

    private static readonly Color Gunmetal = Color.FromBytes(60, 64, 70);
    /// <summary>
    /// Colours the machine gun's and the drone's bullets and is also the colour the muzzle flash
    /// fades towards, so a change here shows in all of them.
    /// </summary>
    private static readonly Color Tracer = Color.FromBytes(255, 210, 90);
    /// <summary>
    /// Shared by the gatling's bullets and the glow at its muzzle.
    /// </summary>
    private static readonly Color EnemyTracer = Color.FromBytes(255, 90, 60);
    private static readonly Color Flash = Color.FromBytes(255, 240, 180);
    private static readonly Color Brass = Color.FromBytes(200, 160, 60);

    public static void Register(WeaponTuning tuning)
    {
        MachineGun(tuning.machineGun);
        Launcher(PrefabTemplates.PlayerRocketLauncher, tuning.rocketLauncher, 2, ProjectileTemplates.PlayerRocket, missiles: true);
        Launcher(PrefabTemplates.PlayerBurstWeapon, tuning.burst, 3, ProjectileTemplates.PlayerVolleyRocket, missiles: false);
        Cannon(tuning.cannon);
        Gatling(tuning.gatling, tuning.shields);
        Drone(tuning.droneGun);
    }

    private static void MachineGun(GunTuning gun)
    {
        var barrel = WeaponModels.Barrel(PrefabTemplates.PlayerMachineGun, gun.barrelRadius, gun.barrelLength, Gunmetal);
        Templates.Register(PrefabTemplates.PlayerMachineGun, root =>
        {
            root.AddComponent<MeshRenderer>().Mesh = barrel;
            var weapon = root.AddComponent<MachineGunWeapon>();
            weapon.shotPosition = [Muzzle(root, gun.barrelLength)];
            weapon.bulletParticle = Bullets(root, gun, Tracer);
            weapon.muzzleParticle = MuzzleFlash(root, gun);
            weapon.shellParticle = Shells(root, gun);
            weapon.audioSrc = root.AddComponent<AudioSource>();
            // The source loops but starts disabled, so building the weapon does not start the
            // firing sound.
            weapon.audioSrc.Loop = true;
            weapon.audioSrc.Enabled = false;
            weapon.loopSfx = Sfx.WeaponShot_Machinegun;
            weapon.bulletOffset = gun.bulletOffset;
            weapon.skyAimDistance = gun.skyAimDistance;
            weapon.aimRayLength = gun.aimRayLength;
        });
    }

    /// <summary>
    /// The tube count shapes the mesh alone: two tubes sit at x = -1.1 and +1.1 radii, three at
    /// -2.2, 0 and +2.2. Either way there is one muzzle at x = 0, which is between the tubes of a
    /// pair and in front of the middle one of three.
    /// </summary>
    private static void Launcher(string name, LauncherTuning launcher, int tubes, string projectile, bool missiles)
    {
        var pod = WeaponModels.Launcher(name, launcher.barrelRadius, launcher.barrelLength, tubes, Gunmetal);
        Templates.Register(name, root =>
        {
            root.AddComponent<MeshRenderer>().Mesh = pod;
            var muzzle = Muzzle(root, launcher.barrelLength);
            // The flag picks the weapon component, and the return keeps a root from getting both.
            // The auto-fire gap is read for missiles alone, the target search for the volley
            // alone.
            if (missiles)
            {
                var weapon = root.AddComponent<MissileWeapon>();
                weapon.shotPosition = [muzzle];
                weapon.shotSfx = Sfx.WeaponShot_Missile;
                weapon.projectile = Templates.Get(projectile);
                weapon.autoFireGap = launcher.autoFireGap;
                weapon.aimRayLength = launcher.aimRayLength;
                return;
            }

            var volley = root.AddComponent<BurstWeapon>();
            volley.shotPosition = [muzzle];
            volley.shotSfx = Sfx.WeaponShot_Missile;
            volley.projectile = Templates.Get(projectile);
            volley.aimRayLength = launcher.aimRayLength;
            // Copied as it stands; nothing here squares it.
            volley.targetSearchSquared = launcher.targetSearchSquared;
        });
    }

    /// <summary>
    /// Fires a projectile template instead of particles, so of the gun's tuning just the barrel's
    /// radius and length are read; changing its bullet values has no effect here.
    /// </summary>
    private static void Cannon(GunTuning gun)
    {
        var barrel = WeaponModels.Barrel(TurretCannon, gun.barrelRadius, gun.barrelLength, Gunmetal);
        Templates.Register(TurretCannon, root =>
        {
            root.AddComponent<MeshRenderer>().Mesh = barrel;
            var weapon = root.AddComponent<ECannonWeapon>();
            weapon.shotPosition = [Muzzle(root, gun.barrelLength)];
            weapon.shotSfx = Sfx.WeaponShot_Cannon;
            weapon.projectile = Templates.Get(ProjectileTemplates.EnemyCannonShell);
        });
    }

    private static void Gatling(GunTuning gun, ShieldTuning shields)
    {
        var barrel = WeaponModels.Barrel(TurretGatling, gun.barrelRadius, gun.barrelLength, Gunmetal);
        // Scaled from the barrel: a radius of 0.1 gives a glow 0.25 in radius.
        var glow = MeshBuilder.Cylinder(gun.barrelRadius * 2.5f, gun.barrelRadius, 8, EnemyTracer.WithAlpha(0.7f));
        Templates.Register(TurretGatling, root =>
        {
            root.AddComponent<MeshRenderer>().Mesh = barrel;
            var muzzle = Muzzle(root, gun.barrelLength);
            var hot = muzzle.GameObject.AddComponent<MeshRenderer>();
            hot.Mesh = glow;
            var weapon = root.AddComponent<EGatlinWeapon>();
            weapon.shotPosition = [muzzle];
            weapon.shotSfx = Sfx.WeaponShot_Machinegun;
            weapon.bulletEffect = Bullets(root, gun, EnemyTracer);
            // Bullets leaves the collision mask untouched, so it is narrowed here, after the
            // emitter exists. Decor and the scenery layers are not in it, so these bullets do not
            // collide with them.
            weapon.bulletEffect.Emitter!.CollisionMask = Skyraid.Platform.Physics.LayerMask.GetMask(RaidLayers.Player, RaidLayers.Shield, RaidLayers.Building, RaidLayers.BulletOnlyBuilding);
            // Hands the glow's renderer to the weapon, not the muzzle object, so switching it
            // leaves the shot position alone.
            weapon.enableWhenFiring = [hot];
            weapon.bulletOffset = gun.bulletOffset;
            weapon.firingLookHold = gun.firingLookHold;
            // Deflection comes from the shields' section rather than the gun's, which is why this
            // builder takes a second tuning.
            weapon.deflectDegrees = shields.bulletDeflectDegrees;
            weapon.reEmitOffset = shields.reEmitOffset;
        });
    }

    private static void Drone(GunTuning gun)
    {
        var barrel = WeaponModels.Barrel(DroneGun, gun.barrelRadius, gun.barrelLength, Gunmetal);
        Templates.Register(DroneGun, root =>
        {
            root.AddComponent<MeshRenderer>().Mesh = barrel;
            var weapon = root.AddComponent<DroneWeapon>();
            weapon.shotPosition = [Muzzle(root, gun.barrelLength)];
            weapon.shotSfx = Sfx.WeaponShot_Machinegun;
            weapon.bulletParticle = Bullets(root, gun, Tracer);
            weapon.muzzleParticle = MuzzleFlash(root, gun);
            weapon.shellParticle = Shells(root, gun);
            weapon.bulletOffset = gun.bulletOffset;
        });
    }

    /// <summary>
    /// The barrel meshes start at the root and run forward along z, so an offset of the barrel's
    /// length lands on the tip. Pass the same length the mesh was built with, or shots leave from
    /// inside or ahead of the barrel.
    /// </summary>
    private static Transform Muzzle(GameObject root, float length)
    {
        var muzzle = new GameObject("Muzzle", root.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0f, 0f, length);
        return muzzle.Transform;
    }

    /// <summary>
    /// Neither plays by itself nor loops: bullets appear when a weapon emits them. WeaponTuning's
    /// check demands a positive speed and lifetime for the three guns that use this.
    /// </summary>
    private static BulletParticle Bullets(GameObject root, GunTuning gun, Color tracer)
    {
        var holder = new GameObject("Bullets", root.Transform);
        var emitter = holder.AddComponent<ParticleEmitter>();
        emitter.PlayOnActivate = false;
        emitter.Looping = false;
        // Caps the bullets alive at once per gun. With a lifetime of 2 seconds, steady fire above
        // 32 shots a second would reach it.
        emitter.MaxParticles = 64;
        emitter.StartLifetime = gun.bulletLifetime;
        emitter.StartSize = gun.bulletSize;
        emitter.EndSize = gun.bulletSize;
        emitter.StartColor = tracer;
        emitter.EndColor = tracer;
        emitter.KillOnCollision = true;
        emitter.CollidesWithTriggers = true;
        // Bullets in flight keep their own path when the gun moves or turns.
        emitter.SimulateInWorldSpace = true;
        // Sits on the same object as the emitter and is added after it; Gatling reads its Emitter
        // as soon as this method returns.
        var bullets = holder.AddComponent<BulletParticle>();
        bullets.bulletSpeed = gun.bulletSpeed;
        return bullets;
    }

    private static ParticleEmitter MuzzleFlash(GameObject root, GunTuning gun)
    {
        var holder = new GameObject("MuzzleFlash", root.Transform);
        var flash = holder.AddComponent<ParticleEmitter>();
        flash.PlayOnActivate = false;
        flash.Looping = false;
        flash.MaxParticles = 8;
        // The flash stays where it is emitted; WeaponEffects.EmitBullet gives it a position and no
        // velocity.
        flash.StartSpeed = 0f;
        flash.StartLifetime = gun.muzzleFlashLifetime;
        flash.StartSize = gun.muzzleFlashSize;
        // Shrinks to 30 percent while fading out, so a flash of size 0.5 ends at 0.15.
        flash.EndSize = gun.muzzleFlashSize * 0.3f;
        flash.StartColor = Flash;
        flash.EndColor = Tracer.WithAlpha(0f);
        return flash;
    }

    private static ParticleEmitter Shells(GameObject root, GunTuning gun)
    {
        var holder = new GameObject("Shells", root.Transform);
        var shells = holder.AddComponent<ParticleEmitter>();
        shells.PlayOnActivate = false;
        shells.Looping = false;
        shells.MaxParticles = 32;
        // WeaponEffects.EmitBullet multiplies the shell direction by this value, so it sets the
        // throw speed there; at zero a shell would just drop from the muzzle under gravity.
        shells.StartSpeed = gun.shellSpeed;
        shells.StartLifetime = gun.shellLifetime;
        shells.StartSize = gun.shellSize;
        shells.EndSize = gun.shellSize;
        shells.StartColor = Brass;
        shells.EndColor = Brass;
        shells.GravityModifier = 1f;
        return shells;
    }
}
