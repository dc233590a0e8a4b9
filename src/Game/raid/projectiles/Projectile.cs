using System.Numerics;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.Audio;
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.Raid.Decor;
using Skyraid.Platform.Mathematics;
using Skyraid.Platform.Particles;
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

    private readonly List<UpgradableBaseObject> struckBuildings = [];
    private readonly List<DestroyEffect> struckDecor = [];
    private Action? despawnObject;
    private Action? endStrike;
    private GameObject? burningEffect;
    private IHiteable? burning;
    private double burnEnd;
    private double nextBurnTick;
    private double burnCleanupAt;
    private BurnStage burnStage;

    private enum BurnStage
    {
        None,
        Ticking,
        CleaningUp,
    }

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
        burnStage = BurnStage.None;
        burning = null;
    }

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

        if (burnStage != BurnStage.None)
        {
            BurnStep();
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
                Blast();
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

    private void Blast()
    {
        var centre = Transform.Position;
        CollectBuildings(centre, sort: false);
        foreach (var building in struckBuildings)
        {
            building.Target.Hit(damage, abilityColor, false);
        }

        CollectDecor(centre, sort: false);
        foreach (var piece in struckDecor)
        {
            piece.Destruct();
        }

        struckBuildings.Clear();
        struckDecor.Clear();
    }

    /// <summary>
    /// Chain lightning: the nearest buildings first, each line only for a hit that landed (a refused one shows
    /// nothing and is not made up for), then decor for the strikes left over.
    /// </summary>
    private void StartStrike()
    {
        running = false;
        objectToTurnOff?.SetActive(false);
        var centre = Transform.Position;
        CollectBuildings(centre, sort: true);
        var buildings = Math.Min(numberOfHits, struckBuildings.Count);
        for (var i = 0; i < buildings; i++)
        {
            var building = struckBuildings[i];
            if (building.Target.Hit(damage, abilityColor, false))
            {
                ShowStrike(i, centre, building.Transform);
            }
        }

        if (numberOfHits > buildings)
        {
            CollectDecor(centre, sort: true);
            var pieces = Math.Min(numberOfHits - buildings, struckDecor.Count);
            for (var j = 0; j < pieces; j++)
            {
                var piece = struckDecor[j];
                piece.Destruct();
                ShowStrike(buildings + j, centre, piece.Transform);
            }
        }

        struckBuildings.Clear();
        struckDecor.Clear();
        if (hitSfx != Sfx.None)
        {
            SoundFxManager.Instance?.Play3D(hitSfx, centre);
        }

        CancelSchedule(StrikeEndCall);
        Schedule(StrikeEndCall, strikeHold, endStrike ?? EndStrike);
    }

    private void EndStrike() => Disable(false);

    private void ShowStrike(int line, Vector3 centre, Transform struck)
    {
        var lift = new Vector3(0f, strikeHeight, 0f);
        if (line < chainLightingLines.Length)
        {
            var lightning = chainLightingLines[line];
            lightning.PositionCount = 2;
            lightning.SetPosition(0, centre + lift);
            lightning.SetPosition(1, struck.Position + lift);
            lightning.GameObject.SetActive(true);
        }

        if (impactEffect is not null)
        {
            SimplePool.Spawn(impactEffect, struck.Position, struck.Rotation);
        }
    }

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

        burning = struck;
        burnEnd = GameTime.Time + attackDuration;
        if (impactEffect is not null)
        {
            burningEffect = SimplePool.Spawn(impactEffect, struck.GetHitTransform());
            if (burningEffect.GetComponentInChildren<ParticleEmitter>() is { } flames)
            {
                flames.Duration = attackDuration;
                flames.Play();
            }
        }

        if (coll is not null)
        {
            coll.Enabled = false;
        }

        burnStage = BurnStage.Ticking;
        nextBurnTick = GameTime.Time;
        BurnStep();
    }

    private void BurnStep()
    {
        var now = GameTime.Time;
        if (burnStage == BurnStage.Ticking && now >= nextBurnTick)
        {
            if (now < burnEnd && StillBurning())
            {
                burning!.Hit(burnTick * damage, attackType);
                nextBurnTick += burnTick;
                return;
            }

            burnStage = BurnStage.CleaningUp;
            burnCleanupAt = now + burnCleanupDelay;
        }

        if (burnStage == BurnStage.CleaningUp && now >= burnCleanupAt)
        {
            burnStage = BurnStage.None;
            burning = null;
            if (burningEffect is not null)
            {
                SimplePool.Despawn(burningEffect);
                burningEffect = null;
            }

            Disable(false);
        }
    }

    private bool StillBurning() =>
        burning is not null && burning is not Component { IsDestroyed: true } && !burning.IsDead && !burning.ResistAttack(TurretAttackType.Ballista);

    private void CollectBuildings(Vector3 centre, bool sort)
    {
        struckBuildings.Clear();
        if (Managers.Base is { } playerBase)
        {
            struckBuildings.AddRange(playerBase.GetBaseObjectsInRange(centre, range));
        }

        if (sort)
        {
            SortByDistance(struckBuildings, centre);
        }
    }

    private void CollectDecor(Vector3 centre, bool sort)
    {
        struckDecor.Clear();
        if (DestructibleObjectManager.Instance is { } decor)
        {
            struckDecor.AddRange(decor.GetObjectsInRange(centre, range));
        }

        if (sort)
        {
            SortByDistance(struckDecor, centre);
        }
    }

    /// <summary>Nearest first; equal distances keep their order (a stable insertion sort, as the lists are short).</summary>
    private static void SortByDistance<T>(List<T> items, Vector3 centre) where T : Component
    {
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var distance = Vector3.DistanceSquared(item.Transform.Position, centre);
            var j = i - 1;
            while (j >= 0 && Vector3.DistanceSquared(items[j].Transform.Position, centre) > distance)
            {
                items[j + 1] = items[j];
                j--;
            }

            items[j + 1] = item;
        }
    }

    private void HideLines()
    {
        foreach (var line in chainLightingLines)
        {
            line.GameObject.SetActive(false);
        }
    }
}
