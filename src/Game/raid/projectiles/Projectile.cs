using System.Numerics;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.Audio;
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.Raid.Decor;
using Skyraid.Platform.Mathematics;
using Skyraid.Platform.Physics;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Raid.Projectiles;

/// <summary>
/// The one pooled flying shot of the raid, for both sides: it flies forward, may steer to a target, and settles its
/// hit by the layer of what it touches. Spawned at the muzzle facing its aim, then fired in the same frame. After an
/// impact or its lifetime it hides its body and goes back to the pool a little later, so its trail can fade.
/// </summary>
public sealed class Projectile : Component
{
    // Within this squared distance a homing shot stops wandering and flies straight in.
    private const float HomingStraightSquared = 4f;
    private const string DespawnCall = "DespawnObject";
    private const string StrikeEndCall = "StrikeEnd";

    public ProjectileType projectileType;
    public Sfx hitSfx;
    public float startSpeed;
    public float maxSpeed;
    public float acceleration;
    public float rotationSpeed = 250f;
    public float lifeTime;
    public float startRandomRotation;

    /// <summary>The impact effect; for thermite the burning effect, for chain lightning the strike at each target.</summary>
    public Template? impactEffect;

    /// <summary>The visible body, hidden on impact.</summary>
    public GameObject? objectToTurnOff;

    public TrailRenderer? trail;

    /// <summary>Chain lightning's lines, one per strike.</summary>
    public LineRenderer[] chainLightingLines = [];

    public Collider? coll;

    /// <summary>Seconds from the end of a flight to the return to the pool.</summary>
    public float despawnDelay = 2f;

    /// <summary>How long a chain strike's lines stay.</summary>
    public float strikeHold = 1f;

    /// <summary>The height above the centre and the targets at which the lightning lines run.</summary>
    public float strikeHeight = 1f;

    /// <summary>A burn hits once per this many seconds, for this share of its damage per second.</summary>
    public float burnTick = 0.1f;

    public float burnCleanupDelay = 0.5f;

    /// <summary>A plain shield turns a shot by whole degrees in [-deflectDegrees, deflectDegrees) about each of two axes.</summary>
    public int deflectDegrees = 20;

    /// <summary>Damage of the hit; per second for thermite.</summary>
    public float damage;

    public Transform? target;
    public float timeAlive;
    public bool running;
    public float currentSpeed;
    public float attackDuration;
    public TurretAttackType attackType;
    public int numberOfHits;
    public float range;
    public IHiteable? hiteable;
    public HeliAbilityColor abilityColor = HeliAbilityColor.None;
    public int rageDrain;
    public DefenceBaseObject? shooter;

    /// <summary>A reflected enemy shot that now hits like the player's and homes on its own shooter.</summary>
    public bool playerOverride;

    private readonly AreaStrikes strikes = new();
    private readonly Burn burn = new();
    private Action? despawnObject;
    private Action? endStrike;

    public bool IsFromPlayer => IsPlayerType(projectileType) || playerOverride;

    public bool IsHoming => projectileType == ProjectileType.enemyMissile;

    public static bool IsPlayerType(ProjectileType type) => type is ProjectileType.playerMissile or ProjectileType.playerChainLighting
        or ProjectileType.playerDeathGaze or ProjectileType.playerFireball;

    public override void OnCreate()
    {
        coll ??= GetComponent<Collider>();
        despawnObject = DespawnObject;
        endStrike = EndStrike;
    }

    public override void OnActivate()
    {
        if (coll is not null)
        {
            coll.Enabled = true;
        }

        objectToTurnOff?.SetActive(true);
        if (trail is not null)
        {
            trail.Clear();
            trail.Emitting = true;
        }

        HideLines();
    }

    public override void OnDeactivate() => burn.Stop();

    /// <summary>An enemy shot (a turret's cannon, a tower's special attack); it homes on the target's hit interface while that lives.</summary>
    public void Fire(float damage, TurretAttackType attackType, DefenceBaseObject? shooter, Transform? target, float duration, int rageDrain)
    {
        Launch(damage);
        this.target = target;
        this.attackType = attackType;
        this.rageDrain = rageDrain;
        this.shooter = shooter;
        attackDuration = duration;
        playerOverride = false;
        hiteable = IsPlayerType(projectileType) ? null : target?.GameObject.GetComponentInParent<IHiteable>(includeInactive: true);
    }

    /// <summary>The helicopter's rockets and volleys.</summary>
    public void Fire(float damage, Transform? target, float duration, HeliAbilityColor color)
    {
        Launch(damage);
        this.target = target;
        attackDuration = duration;
        abilityColor = color;
        hiteable = null;
    }

    /// <summary>A targeted spell: chain lightning's strikes, a fireball's blast radius.</summary>
    public void Fire(float damage, int numberOfHits, float range, HeliAbilityColor color)
    {
        Launch(damage);
        target = null;
        this.numberOfHits = numberOfHits;
        this.range = range;
        abilityColor = color;
        hiteable = null;
    }

    /// <summary>The shot flies on straight.</summary>
    public void RemoveTarget() => target = null;

    /// <summary>Ends the flight: the impact effect and sound when asked, the body hidden, and the return to the pool scheduled.</summary>
    public void Disable(bool useFx)
    {
        if (useFx)
        {
            var position = Transform.Position;
            if (impactEffect is not null)
            {
                SimplePool.Spawn(impactEffect, position, Quaternion.Identity);
            }

            if (hitSfx != Sfx.None)
            {
                SoundFxManager.Instance?.Play3D(hitSfx, position);
            }
        }

        objectToTurnOff?.SetActive(false);
        if (coll is not null)
        {
            coll.Enabled = false;
        }

        target = null;
        running = false;
        HideLines();
        CancelSchedule(DespawnCall);
        Schedule(DespawnCall, despawnDelay, despawnObject ?? DespawnObject);
    }

    public void DespawnObject() => SimplePool.Despawn(GameObject);

    public override void Tick()
    {
        if (running)
        {
            Fly(GameTime.DeltaTime);
            return;
        }

        if (burn.Running && burn.Step(GameTime.Time))
        {
            Disable(false);
        }
    }

    public override void OnContactEnter(Contact contact)
    {
        // Shots of one volley leave the muzzle together and must not set each other off.
        if (!running || contact.Collider.GameObject.GetComponent<Projectile>() is not null)
        {
            return;
        }

        if (IsFromPlayer)
        {
            PlayerShotStruck(contact.Collider.GameObject);
            return;
        }

        EnemyShotStruck(contact.Collider.GameObject);
    }

    private void Launch(float damage)
    {
        this.damage = damage;
        timeAlive = 0f;
        running = true;
        currentSpeed = startSpeed;
    }

    private void Fly(float dt)
    {
        if (target is not null && target.GameObject.IsDestroyed)
        {
            target = null;
        }

        if (target is not null && (hiteable is null || !hiteable.IsDead))
        {
            Steer(target.Position, dt);
        }

        currentSpeed = Math.Clamp(currentSpeed + (acceleration * dt), startSpeed, MathF.Max(startSpeed, maxSpeed));
        Transform.Position += Transform.Forward * currentSpeed * dt;
        timeAlive += dt;
        if (lifeTime < timeAlive)
        {
            Disable(false);
        }
    }

    private void Steer(Vector3 aim, float dt)
    {
        var position = Transform.Position;
        var towards = aim - position;
        if (towards.LengthSquared() < 1e-8f)
        {
            return;
        }

        var look = Transform.LookRotation(towards, Vector3.UnitY);
        if (!IsHoming || towards.LengthSquared() <= HomingStraightSquared)
        {
            Transform.Rotation = look;
            return;
        }

        // The wander follows smooth noise over the missile's own path, so each flight weaves its own way, and it
        // fades as the missile reaches its top speed.
        var p = position * 0.5f;
        var k = Steering.WanderFactor(currentSpeed, startSpeed, maxSpeed);
        var w1 = k * startRandomRotation * (Noise.Perlin(p.X, p.Y) - 0.5f) * 2f;
        var w2 = k * startRandomRotation * (Noise.Perlin(p.Y, p.Z) - 0.5f) * 2f;
        var wanted = look * Steering.AngleAxis(w1, Vector3.UnitX) * Steering.AngleAxis(w2, Vector3.UnitY);
        Transform.Rotation = Steering.RotateTowards(Transform.Rotation, wanted, rotationSpeed * dt);
    }

    private void PlayerShotStruck(GameObject other)
    {
        var layer = other.Layer;
        if (layer is RaidLayers.Player or RaidLayers.Shield)
        {
            return;
        }

        switch (projectileType)
        {
            case ProjectileType.playerFireball:
                strikes.Blast(Transform.Position, range, damage, abilityColor);
                Disable(true);
                return;
            case ProjectileType.playerChainLighting:
                StartStrike();
                return;
        }

        if (layer == RaidLayers.Building)
        {
            other.GetComponentInParent<UpgradableBaseObject>()?.Target.Hit(damage, abilityColor, false);
        }
        else if (layer == RaidLayers.Decor)
        {
            other.GetComponentInParent<DestroyEffect>()?.Destruct();
        }

        Disable(true);
    }

    /// <summary>Chain lightning strikes from where it hit and its lines hold a moment before the shot is put away.</summary>
    private void StartStrike()
    {
        running = false;
        objectToTurnOff?.SetActive(false);
        var centre = Transform.Position;
        strikes.Chain(centre, range, numberOfHits, damage, abilityColor, chainLightingLines, strikeHeight, impactEffect);
        if (hitSfx != Sfx.None)
        {
            SoundFxManager.Instance?.Play3D(hitSfx, centre);
        }

        CancelSchedule(StrikeEndCall);
        Schedule(StrikeEndCall, strikeHold, endStrike ?? EndStrike);
    }

    private void EndStrike() => Disable(false);

    private void EnemyShotStruck(GameObject other)
    {
        switch (other.Layer)
        {
            case RaidLayers.Shield when other.CompareTag(RaidLayers.InvertTag):
                Reflect();
                return;
            case RaidLayers.Shield:
                Deflect(other.Transform.Position);
                return;
            case RaidLayers.Player:
                StrikePlayer(other);
                return;
        }
    }

    private void Deflect(Vector3 shieldCentre)
    {
        target = null;
        var away = Transform.Position - shieldCentre;
        if (away.LengthSquared() > 1e-8f)
        {
            Transform.Rotation = Transform.LookRotation(away, Vector3.UnitY);
        }

        var pitch = Random.Shared.Next(-deflectDegrees, deflectDegrees);
        var yaw = Random.Shared.Next(-deflectDegrees, deflectDegrees);
        Transform.Rotation = Transform.Rotation * Steering.AngleAxis(pitch, Vector3.UnitX) * Steering.AngleAxis(yaw, Vector3.UnitY);
        if (coll is not null)
        {
            coll.Enabled = false;
        }
    }

    /// <summary>The Invert shield sends the shot home as the player's, for its share of the damage (a burn in one go).</summary>
    private void Reflect()
    {
        var row = Managers.Game?.CurrentPlayer?.Abilities.GetReflectData();
        if (row is null || shooter is null || !Reflection.Reflects(row.color, shooter.Target.IsRedProtected))
        {
            return;
        }

        target = shooter.Transform;
        damage = Reflection.Damage(damage, row.damage, attackDuration);
        abilityColor = row.color;
        Transform.LookAt(shooter.Transform.Position);
        playerOverride = true;
        hiteable = null;
    }

    private void StrikePlayer(GameObject other)
    {
        var struck = other.GetComponentInParent<IHiteable>();
        if (struck is null)
        {
            return;
        }

        if (struck.CheckDodge())
        {
            target = null;
            hiteable = null;
            return;
        }

        if (projectileType == ProjectileType.enemyThermite)
        {
            StartBurn(struck);
            return;
        }

        struck.Hit(damage, attackType);
        if (rageDrain > 0 && struck is PlayerController helicopter)
        {
            helicopter.Abilities.OnDrainAttack(rageDrain, attackDuration);
        }

        Disable(true);
    }

    private void StartBurn(IHiteable struck)
    {
        running = false;
        objectToTurnOff?.SetActive(false);
        if (trail is not null)
        {
            trail.Emitting = false;
        }

        if (coll is not null)
        {
            coll.Enabled = false;
        }

        burn.Start(struck, damage, attackType, attackDuration, burnTick, burnCleanupDelay, impactEffect, GameTime.Time);
    }

    private void HideLines()
    {
        foreach (var line in chainLightingLines)
        {
            line.GameObject.SetActive(false);
        }
    }
}
