using System.Numerics;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.Raid.Weapons;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Raid.Drones;

/// <summary>
/// A combat drone summoned beside the helicopter: it follows a swaying point ahead of and below it, shoots the
/// nearest live building in view within its gun's reach, and draws the turrets' fire until it is shot down.
/// </summary>
public sealed class Drone : Component, IHiteable
{
    /// <summary>The drone's gun reaches this far, in world units.</summary>
    public const float Range = 40f;

    /// <summary>Buildings nearer than this (squared, height ignored) are under the drone, where its gun cannot bear.</summary>
    public const float NearestSquared = 50f;

    /// <summary>How fast the drone closes on its follow point and its wanted heading, per second.</summary>
    public const float Smoothing = 5f;

    /// <summary>Radians per second of game time of the sideways sway.</summary>
    public const float SwaySpeed = 0.5f;

    /// <summary>Seconds the wreck stays in the air before the drone goes back to its pool.</summary>
    public const float WreckSeconds = 1f;

    private const string ReturnTimer = "return to pool";

    public DroneWeapon? droneWeapon;
    public Image? healthFill;
    public GameObject? renders;
    public GameObject? destroyed;
    public GameObject? healthObject;

    /// <summary>How far ahead of the helicopter the follow point lies.</summary>
    public float forwardDistance = 5f;

    /// <summary>How far the follow point sways to either side.</summary>
    public float sideDistance = 2f;

    /// <summary>How far below the helicopter the follow point lies.</summary>
    public float downDistance = 2f;

    /// <summary>Seconds between two shots.</summary>
    public float fireRate = 0.1f;

    private float currentHealth;
    private float maxHealth;
    private PlayerController? playerController;
    private RunServicesLink services;
    private readonly Action returnToPool;

    public Drone() => returnToPool = ReturnToPool;

    /// <summary>Shot down or put away; a drone not yet set up counts as dead too.</summary>
    public bool IsDead { get; set; } = true;

    public float CurrentHealth => currentHealth;

    public float MaxHealth => maxHealth;

    /// <summary>The helicopter it serves; none before <see cref="Setup"/>.</summary>
    public PlayerController? Helicopter => playerController;

    /// <summary>A drone put away (with its ability, at the end of the flight, back to the pool) no longer draws fire.</summary>
    public override void OnDeactivate()
    {
        IsDead = true;
        CancelSchedule(ReturnTimer);
    }

    /// <summary>
    /// Arms and heals the drone for <paramref name="ability"/>: it deals about the ability's damage share of the
    /// helicopter's health a second and has its health share of it, both from the helicopter's level without boosts.
    /// </summary>
    public void Setup(TitleData.Abilities.Active ability, PlayerController helicopter)
    {
        ArgumentNullException.ThrowIfNull(ability);
        ArgumentNullException.ThrowIfNull(helicopter);
        playerController = helicopter;
        float hp = helicopter.HelicopterData.HP;
        droneWeapon?.SetDamageAndRateOfFire(ShotDamage(fireRate, hp, ability.damage), fireRate, Range, 0f, 1);
        maxHealth = currentHealth = ability.hp * hp * 0.01f;
        healthFill?.FillAmount = 1f;
        destroyed?.SetActive(false);
        renders?.SetActive(true);
        healthObject?.SetActive(true);
        IsDead = false;
        droneWeapon?.abilityColor = ability.color;
    }

    /// <summary>The damage of one shot: <paramref name="damagePercent"/> of <paramref name="hp"/> a second, spread over the shots, cut to a whole number.</summary>
    public static int ShotDamage(float fireRate, float hp, float damagePercent) => (int)(fireRate * hp * damagePercent * 0.01f);

    /// <summary>One frame of a live drone: fire at the nearest target, then ease towards the follow point and heading.</summary>
    public void UpdateDrone()
    {
        if (playerController is not { } helicopter)
        {
            return;
        }

        var target = GetNearestEnemy();
        if (target is not null)
        {
            droneWeapon?.WeaponUpdate(target);
        }

        var follow = FollowPoint(helicopter.Transform, forwardDistance, sideDistance, downDistance, GameTime.Time);
        var ease = Math.Clamp(GameTime.DeltaTime * Smoothing, 0f, 1f);
        Transform.Position = Vector3.Lerp(Transform.Position, follow, ease);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, WantedRotation(helicopter, follow, target), ease);
    }

    /// <summary>Ahead of and below the helicopter, swaying from side to side with game time.</summary>
    public static Vector3 FollowPoint(Transform helicopter, float forward, float side, float down, double time)
    {
        ArgumentNullException.ThrowIfNull(helicopter);
        var sway = MathF.Sin((float)(time * SwaySpeed));
        return helicopter.Position + (helicopter.Forward * forward) - (Vector3.UnitY * down) + (helicopter.Right * side * sway);
    }

    /// <summary>
    /// The nearest live building in view within the gun's reach, the height ignored; buildings right under the
    /// drone are passed over, and of two at the same distance the later in the base's order wins.
    /// </summary>
    public UpgradableBaseObject? GetNearestEnemy()
    {
        if (services.Get().Get<PlayerBase>() is not { } playerBase)
        {
            return null;
        }

        var reach = droneWeapon?.Range ?? Range;
        var best = reach * reach;
        var chosen = -1;
        var states = playerBase.baseObjectState;
        var position = Transform.Position;
        for (var i = 0; i < states.Length && i < playerBase.AllUpgradableObjects.Length; i++)
        {
            ref readonly var state = ref states[i];
            if (state.destroyed || !state.inFrustum)
            {
                continue;
            }

            var x = state.position.X - position.X;
            var z = state.position.Z - position.Z;
            var distance = (x * x) + (z * z);
            if (distance < NearestSquared || distance > best)
            {
                continue;
            }

            chosen = i;
            best = distance;
        }

        return chosen < 0 ? null : playerBase.AllUpgradableObjects[chosen];
    }

    public void Hit(float damage, TurretAttackType attackType)
    {
        if (IsDead)
        {
            return;
        }

        currentHealth -= damage;
        healthFill?.FillAmount = maxHealth > 0f ? Math.Max(0f, currentHealth / maxHealth) : 0f;
        if (currentHealth > 0f)
        {
            return;
        }

        IsDead = true;
        destroyed?.SetActive(true);
        renders?.SetActive(false);
        healthObject?.SetActive(false);
        Schedule(ReturnTimer, WreckSeconds, returnToPool);
    }

    public Transform GetHitTransform() => Transform;

    public bool ResistAttack(TurretAttackType type) => false;

    public bool CheckDodge() => false;

    private static Quaternion WantedRotation(PlayerController helicopter, Vector3 follow, UpgradableBaseObject? target)
    {
        if (target is not null)
        {
            var towards = target.Transform.Position - follow;
            if (towards.LengthSquared() > 0f)
            {
                return Transform.LookRotation(Vector3.Normalize(towards), Vector3.UnitY);
            }
        }

        var model = helicopter.Movement;
        return (model?.targetTransform ?? model?.Transform ?? helicopter.Transform).Rotation;
    }

    private void ReturnToPool() => SimplePool.Despawn(GameObject);
}
