using System.Numerics;
using Korvane.Raid.Weapons;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;

namespace Korvane.Base;

/// <summary>
/// The moving parts of the defences' templates: the stand, the head that turns, the mount that tilts the barrel,
/// the weapon (a turret's gun, or a tower's charge), the recoil and the range ring. Each kind's gun and shot are
/// fixed here: the gatling fires bullets, the cannon shells, the ballista burning bolts and the storm coil
/// homing charges; the red blocker's tower fires homing charges and the blue blocker's rage drains.
/// </summary>
public static class DefenceTemplates
{
    private static readonly Dictionary<string, DefenceModel> Models = new(StringComparer.Ordinal);

    /// <summary>Adds the defence of a kind at a level to <paramref name="root"/>; answers it with its parts to show and its bounds at rest.</summary>
    public static (DefenceBaseObject Defence, GameObject[] Parts, Bounds Bounds) Add(GameObject root, string id, int level, Color accent, DefenceTuning tuning)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(tuning);
        var reference = BuildingLooks.Reference(id, level);
        if (!Models.TryGetValue(reference, out var model))
        {
            model = BuildingModels.Defence(id, level, accent);
            Models.Add(reference, model);
        }

        var stand = Part(root.Transform, "Model", model.Stand);
        var head = Part(root.Transform, "Head", model.Head);
        head.Transform.LocalPosition = model.HeadPivot;
        var trim = Part(head.Transform, "Trim", model.Trim).GetComponent<MeshRenderer>()!;
        var mount = new GameObject("Mount", head.Transform) { Layer = root.Layer };
        mount.Transform.LocalPosition = model.BarrelPivot;
        DefenceBaseObject defence = BuildingLooks.IsTower(id)
            ? Tower(root, id, head.Transform, mount.Transform, tuning)
            : Turret(root, id, head.Transform, mount.Transform, model, tuning);
        defence.renderers = [trim];
        defence.radiusVfx = Ring(root, tuning);
        return (defence, [stand, head], model.Bounds);
    }

    private static TowerBaseObject Tower(GameObject root, string id, Transform head, Transform spawn, DefenceTuning tuning)
    {
        var tower = root.AddComponent<TowerBaseObject>();
        tower.yPivot = head;
        tower.projectileSpawnPoint = spawn;
        tower.turretTrackingSpeed = tuning.towerTrackingSpeed;
        tower.projectile = Templates.Get(id == "turret005" ? ProjectileTemplates.EnemyRageDrain : ProjectileTemplates.EnemyMissile);
        return tower;
    }

    private static TurretBaseObject Turret(GameObject root, string id, Transform head, Transform mount, DefenceModel model, DefenceTuning tuning)
    {
        var turret = root.AddComponent<TurretBaseObject>();
        turret.yPivot = head;
        turret.xPivot = mount;
        turret.turretTrackingSpeed = tuning.turretTrackingSpeed;
        var gun = Templates.Get(id == "turret000" ? WeaponTemplates.TurretGatling : WeaponTemplates.TurretCannon).Instantiate(mount);

        // A template is placed in the world; the gun sits in its mount.
        gun.Transform.LocalPosition = Vector3.Zero;
        gun.Transform.LocalRotation = Quaternion.Identity;
        gun.GetComponent<MeshRenderer>()!.Mesh = model.Barrel;
        var weapon = gun.GetComponent<EnemyWeapon>()!;
        var muzzle = weapon.CurrentShotPosition;
        muzzle.LocalPosition = new Vector3(0f, 0f, model.BarrelLength);
        turret.cannonPivot = muzzle;
        turret.weapon = weapon;
        if (weapon is ECannonWeapon cannon)
        {
            cannon.projectile = Templates.Get(id switch
            {
                "turret002" => ProjectileTemplates.EnemyThermite,
                "turret003" => ProjectileTemplates.EnemyMissile,
                _ => ProjectileTemplates.EnemyCannonShell,
            });
            var recoil = gun.AddComponent<TurretAnim>();
            recoil.turret = gun.Transform;
            recoil.animationTime = tuning.recoilTime;
            recoil.animationDistance = tuning.recoilDistance;
            recoil.shootCurve = tuning.RecoilKeys;
            cannon.turretAnim = [recoil];
        }

        return turret;
    }

    /// <summary>A flat ring round the defence's foot; the defence sizes it to its range when it is set up.</summary>
    private static GameObject Ring(GameObject root, DefenceTuning tuning)
    {
        var ring = new GameObject("Range", root.Transform);
        ring.Transform.LocalPosition = new Vector3(0f, tuning.ringHeight, 0f);
        var line = ring.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.Width = tuning.ringWidth;
        line.Color = tuning.RingColor;
        line.PositionCount = tuning.ringSegments + 1;
        ring.SetActive(false);
        return ring;
    }

    private static GameObject Part(Transform parent, string name, Mesh mesh)
    {
        var part = new GameObject(name, parent) { Layer = parent.GameObject.Layer };
        part.AddComponent<MeshRenderer>().Mesh = mesh;
        return part;
    }
}
