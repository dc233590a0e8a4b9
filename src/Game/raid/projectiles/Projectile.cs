using Korvane.Base;
using Korvane.Core.Audio;
using Korvane.GameData;
using Skyraid.Platform.Scene;

namespace Korvane.Raid.Projectiles;

/// <summary>
/// The one pooled flying shot of the raid, for both sides: it flies forward, may steer to a target, and settles its
/// hit by the layer of what it touches. Spawned at the muzzle facing its aim, then fired in the same frame.
/// </summary>
public sealed class Projectile : Component
{
    public ProjectileType projectileType;
    public Sfx hitSfx;
    public float startSpeed;
    public float maxSpeed;
    public float acceleration;
    public float rotationSpeed = 250f;
    public float lifeTime;
    public float startRandomRotation;
    public Template? impactEffect;
    public GameObject? objectToTurnOff;

    public float damage;
    public Transform? target;
    public float timeAlive;
    public bool running;
    public float currentSpeed;
    public float attackDuration;
    public TurretAttackType attackType;
    public int numberOfHits;
    public float range;
    public HeliAbilityColor abilityColor = HeliAbilityColor.None;
    public int rageDrain;
    public DefenceBaseObject? shooter;
    public bool playerOverride;

    public bool IsFromPlayer => IsPlayerType(projectileType) || playerOverride;

    public bool IsHoming => projectileType == ProjectileType.enemyMissile;

    public static bool IsPlayerType(ProjectileType type) => type is ProjectileType.playerMissile or ProjectileType.playerChainLighting
        or ProjectileType.playerDeathGaze or ProjectileType.playerFireball;

    /// <summary>An enemy shot (a turret's cannon, a tower's special attack).</summary>
    public void Fire(float damage, TurretAttackType attackType, DefenceBaseObject? shooter, Transform? target, float duration, int rageDrain)
    {
        Launch(damage);
        this.target = target;
        this.attackType = attackType;
        this.rageDrain = rageDrain;
        this.shooter = shooter;
        attackDuration = duration;
        playerOverride = false;
    }

    /// <summary>The helicopter's rockets and volleys.</summary>
    public void Fire(float damage, Transform? target, float duration, HeliAbilityColor color)
    {
        Launch(damage);
        this.target = target;
        attackDuration = duration;
        abilityColor = color;
    }

    /// <summary>A targeted spell: chain lightning strikes, a fireball's blast radius.</summary>
    public void Fire(float damage, int numberOfHits, float range, HeliAbilityColor color)
    {
        Launch(damage);
        target = null;
        this.numberOfHits = numberOfHits;
        this.range = range;
        abilityColor = color;
    }

    /// <summary>The shot flies on straight.</summary>
    public void RemoveTarget() => target = null;

    public void Disable(bool useFx)
    {
        running = false;
        target = null;
        _ = useFx;
    }

    public void DespawnObject()
    {
    }

    private void Launch(float damage)
    {
        this.damage = damage;
        timeAlive = 0f;
        running = true;
        currentSpeed = startSpeed;
    }
}
