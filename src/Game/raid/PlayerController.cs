using System.Numerics;
using Korvane.Backend;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Korvane.Raid.Screens;
using Korvane.Raid.Weapons;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Physics;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Splines;
using Skyraid.Platform.Timing;

namespace Korvane.Raid;

/// <summary>
/// The player's helicopter during one flight of a raid: it flies by itself along the base's path, slows near live
/// buildings, takes the defences' fire, and ends its flight once, by leaving, falling or diving into a target.
/// </summary>
public sealed partial class PlayerController : Component, IHiteable
{
    /// <summary>Health below this share never drops further in a raid that must be won.</summary>
    public const float SureWinFloor = 0.1f;

    /// <summary>The helicopter's health and attack in a tutorial attack, whatever boosts it carries.</summary>
    public const float TutorialHealthFactor = 4f;

    public const float TutorialDamageFactor = 3f;

    /// <summary>The primary weapon's reach: it hits whatever it aims at.</summary>
    public const float WeaponRange = 10000f;

    /// <summary>Auto-fire is live; the weapons fire on their own while it is.</summary>
    public static bool AutoShoot;

    /// <summary>Where on the screen the auto-aim's target is.</summary>
    public static Vector2 fakeMousePosition;

    public Rotor[] rotors = [];

    /// <summary>Smoke and fire, shown once the helicopter is shot down.</summary>
    public GameObject? deathEffects;

    /// <summary>Cruise speed, world units per second.</summary>
    public float patrolSpeed = 6f;

    /// <summary>The speed factor while no enemy is near.</summary>
    public float notEnemiesSpeedMultiplier = 2f;

    /// <summary>The horizontal radius of the target scans.</summary>
    public float enemyThreshold = 30f;

    public SplineWalker? bezierWalker;

    public HelicopterMovement? movement;

    public Transform enemyAimPivot = null!;

    public Transform cameraPivot = null!;

    public Transform[] hitEffectPivots = [];

    public Transform abilityEffectPivot = null!;

    public MeshRenderer[] renderers = [];

    public Transform[] shotPivots = [];

    /// <summary>Carried along the path; falls freely once the helicopter is shot down.</summary>
    public Rigidbody? body;

    /// <summary>The speed factor the target scan sets: 1 near an enemy, the no-enemy factor otherwise, 0 when a sure-win flight halts.</summary>
    public float speedMultiplier = 2f;

    /// <summary>A live, visible enemy building is near.</summary>
    public bool EnemyInFront;

    /// <summary>The raid must be won: health never drops below <see cref="SureWinFloor"/>, and speed boosts do not count.</summary>
    public bool sureWin;

    private readonly HelicopterEnding ending = new();
    private Color[] originalColors = [];
    private RunServicesLink services;
    private float health;
    private float currentSpeed;
    private SplineWalker? walker;

    /// <summary>Raised with health over maximum health after every change.</summary>
    public event Action<float> onHpChange = static _ => { };

    public AbilityController Abilities { get; private set; } = null!;

    public PlayerDataBase.HelicopterData HelicopterData { get; private set; } = null!;

    public PlayerWeapon? PrimaryWeapon { get; private set; }

    /// <summary>Passive resistances by attack kind, as shares of the damage taken away.</summary>
    public Dictionary<TurretAttackType, float> attackResistance { get; private set; } = [];

    public float MaxHealth { get; private set; }

    public bool IsDead { get; set; }

    /// <summary>The flight runs: false before it starts, while paused and once it ended.</summary>
    public bool Initialized { get; private set; }

    /// <summary>A kamikaze dive has taken the movement over.</summary>
    public bool MovementOverridden => ending.State == HelicopterEnding.Kind.Diving;

    /// <summary>Where the turrets aim: a live drone draws their fire.</summary>
    public Transform EnemyAimPivot => Abilities?.GetDrone() ?? enemyAimPivot;

    /// <summary>Where the special-attack towers aim, drones or not.</summary>
    public Transform RealEnemyAimPivot => enemyAimPivot;

    public Transform CameraPivot => cameraPivot;

    public Transform EffectPivot => abilityEffectPivot;

    public HelicopterMovement? Movement => movement;

    public float Health => health;

    public float HealthPercent => MaxHealth > 0f ? health / MaxHealth : 0f;

    /// <summary>Where the helicopter is on the path: 0 at its start, 1 at its end.</summary>
    public float PathProgress => walker?.NormalizedT ?? 0f;

    public float MaxSpeed => notEnemiesSpeedMultiplier * patrolSpeed;

    public float SpeedMultiplier => MathF.Max(sureWin ? 0f : Abilities.GetSpeedBoost(), speedMultiplier);

    public float CurrentSpeed
    {
        get => currentSpeed;
        set => currentSpeed = value;
    }

    public SplineWalker? Walker => walker;

    public override void OnCreate()
    {
        originalColors = [.. renderers.Select(static r => r.Color)];
        walker = bezierWalker ?? GetComponent<SplineWalker>();
        walker?.Enabled = false;
        movement ??= GetComponentInChildren<HelicopterMovement>();
    }

    public override void OnDeactivate()
    {
        CancelAllSchedules();
        Abilities?.Disable();
        StopOffThreadUpdate();
    }

    /// <summary>Starts the flight of <paramref name="helicopterData"/> from where the helicopter was placed on the path.</summary>
    public void Initialize(PlayerDataBase.HelicopterData helicopterData)
    {
        ArgumentNullException.ThrowIfNull(helicopterData);
        HelicopterData = helicopterData;
        var game = Managers.Game;
        sureWin = game?.SureWin ?? false;
        currentSpeed = patrolSpeed;
        if (walker is not null)
        {
            walker.Spline = services.Get().Get<PlayerBase>()?.PlayerPath;
            walker.PathCompleted -= OnGameEnded;
            walker.PathCompleted += OnGameEnded;
        }

        deathEffects?.SetActive(false);
        IsDead = false;
        ending.Reset();
        Initialized = true;
        var boosts = game?.equippedBoosts ?? [];
        var tutorialAttack = FTUEManager.CurrentStep is { isAttack: true };
        MaxHealth = health = HealthFactor(boosts, tutorialAttack) * helicopterData.HP;
        ArmWeapon(helicopterData, DamageFactor(boosts, tutorialAttack));
        onHpChange -= ShowHealth;
        onHpChange += ShowHealth;
        onHpChange(HealthPercent);
        CancelAllSchedules();
        var passive = ConsumablePassive(helicopterData);
        attackResistance = TitleData.Current.abilities.GetResistance(helicopterData, passive);
        Abilities = new AbilityController(helicopterData, this, passive);
        walker?.Enabled = true;
        StartOffTheadUpdate();
        Managers.FTUE?.ShowShootingMechanic(helicopterData.Weapon);
    }

    /// <summary>1, raised by an equipped health boost; <see cref="TutorialHealthFactor"/> in a tutorial attack.</summary>
    public static float HealthFactor(IReadOnlyCollection<BoostType> boosts, bool tutorialAttack) =>
        tutorialAttack ? TutorialHealthFactor : BoostFactor(boosts, BoostType.HeliHealth);

    /// <summary>1, raised by an equipped attack boost; <see cref="TutorialDamageFactor"/> in a tutorial attack.</summary>
    public static float DamageFactor(IReadOnlyCollection<BoostType> boosts, bool tutorialAttack) =>
        tutorialAttack ? TutorialDamageFactor : BoostFactor(boosts, BoostType.HeliAttack);

    /// <summary>A shot's damage from the record's attack and the factor, halves to the even neighbour.</summary>
    public static int ShotDamage(float factor, int attack) => (int)MathF.Round(factor * attack, MidpointRounding.ToEven);

    public override void Tick()
    {
        scanner.Pump();
        ending.Step(this, GameTime.DeltaTime);
        if (!Initialized || MovementOverridden)
        {
            return;
        }

        Abilities.Tick();
        Shoot();
        var dt = GameTime.DeltaTime;
        PitchAndYaw(PathVelocity());
        currentSpeed += ((patrolSpeed * SpeedMultiplier) - currentSpeed) * Math.Clamp(dt, 0f, 1f);
        walker?.Speed = currentSpeed;
        SpinRotors();
    }

    public override void LateTick()
    {
        if (Initialized)
        {
            Abilities.LateTick();
        }
    }

    /// <summary>The way the helicopter is heading along the path, at its speed; straight on once the path is done.</summary>
    public Vector3 PathVelocity()
    {
        var path = walker?.Spline;
        var progress = PathProgress;
        if (path is null || progress >= 1f || path.Length <= 0f)
        {
            return Transform.Forward * currentSpeed;
        }

        var ahead = path.GetPoint(progress + (currentSpeed * 0.01f / path.Length)) - Transform.Position;
        return ahead.LengthSquared() > 0f ? Vector3.Normalize(ahead) * currentSpeed : Transform.Forward * currentSpeed;
    }

    /// <summary>Leans the body into <paramref name="velocity"/>, seen from the helicopter's own frame.</summary>
    public void PitchAndYaw(Vector3 velocity)
    {
        if (movement is null)
        {
            return;
        }

        var speed = velocity.Length();
        var local = speed > 0f ? Vector3.Transform(velocity / speed, Quaternion.Inverse(Transform.Rotation)) * speed : Vector3.Zero;
        movement.AnimateMovement(GameTime.DeltaTime, local, MaxSpeed);
    }

    /// <summary>Freezes the flight: no movement, no fire, speed back to cruise.</summary>
    public void Pause()
    {
        Initialized = false;
        currentSpeed = patrolSpeed;
        walker?.Enabled = false;
        PrimaryWeapon?.Stop();
    }

    /// <summary>Resumes a paused flight; a flight that ended stays ended.</summary>
    public void ReInitialize()
    {
        if (IsDead || ending.State != HelicopterEnding.Kind.None || HelicopterData is null)
        {
            return;
        }

        Initialized = true;
        walker?.Enabled = true;
    }

    /// <summary>The end of the flight, reported once: it flies off while it has health, else it falls.</summary>
    public void OnGameEnded()
    {
        if (!Initialized)
        {
            return;
        }

        Initialized = false;
        if (!MovementOverridden)
        {
            if (health > 0f)
            {
                ending.StartLeaving(this);
            }
            else
            {
                ending.StartFalling(this);
            }
        }

        Managers.Game?.OnGameEnded(false);
        IsDead = true;
        StopOffThreadUpdate();
    }

    public void Hit(float damage, TurretAttackType attackType)
    {
        if (IsDead || MovementOverridden)
        {
            return;
        }

        var resistance = Abilities.GetResistance() + attackResistance.GetValueOrDefault(attackType);
        var taken = Abilities.SubstractShield(damage - (resistance * damage));
        health = Math.Clamp(health - taken, 0f, MaxHealth);
        if (sureWin && health < MaxHealth * SureWinFloor)
        {
            health = MaxHealth * SureWinFloor;
        }

        onHpChange(HealthPercent);
        if (health <= 0f)
        {
            Die();
        }
    }

    public void Heal(float amount)
    {
        if (IsDead)
        {
            return;
        }

        health = Math.Clamp(health + amount, 0f, MaxHealth);
        onHpChange(HealthPercent);
    }

    public Transform GetHitTransform() =>
        hitEffectPivots.Length == 0 ? Transform : hitEffectPivots[Random.Shared.Next(hitEffectPivots.Length)];

    /// <summary>Only the ballista's burn is resisted, and only while a cure runs.</summary>
    public bool ResistAttack(TurretAttackType type) =>
        type == TurretAttackType.Ballista && Abilities.IsCoolingDown(HeliAbility.CurePoison);

    public bool CheckDodge() => Random.Shared.NextSingle() < Abilities.GetDodgeBoost();

    /// <summary>Dives into <paramref name="target"/>: no more fire or damage taken, and the blast when it gets there.</summary>
    public void StartKamikazeAnimation(Vector3 target)
    {
        if (MovementOverridden)
        {
            return;
        }

        PrimaryWeapon?.Stop();
        ending.StartDiving(this, target);
    }

    /// <summary>A shot-down helicopter crashes on whatever it meets first: the sea, or anything else.</summary>
    public override void OnContactEnter(Contact contact)
    {
        if (ending.State != HelicopterEnding.Kind.Falling)
        {
            return;
        }

        var prefabs = services.Get().Pools;
        var effect = contact.Other.Layer == RaidLayers.Water ? prefabs?.HeliWaterDeath : prefabs?.HeliGroundDeath;
        if (effect is not null)
        {
            SimplePool.Spawn(effect, Transform.Position, Transform.Rotation);
        }

        GameObject.SetActive(false);
    }

    /// <summary>An ability's look: every part of the helicopter in one colour.</summary>
    public void ApplyCustomMaterial(Color look)
    {
        foreach (var renderer in renderers)
        {
            renderer.Color = look;
        }
    }

    /// <summary>Every part back in the colour it was made with.</summary>
    public void SetOriginalMaterials()
    {
        for (var i = 0; i < renderers.Length && i < originalColors.Length; i++)
        {
            renderers[i].Color = originalColors[i];
        }
    }

    /// <summary>Shot down, or at the end of a dive: the wreck smokes, the abilities stop and the flight ends.</summary>
    public void Die()
    {
        deathEffects?.SetActive(true);
        Abilities.Disable();
        OnGameEnded();
    }

    internal void DisableWalker() => walker?.Enabled = false;

    internal void SpinRotors()
    {
        var max = MaxSpeed;
        foreach (var rotor in rotors)
        {
            rotor.SetSpeedMultiplier((max > 0f ? currentSpeed / max : 0f) + 1f);
        }
    }

    private static float BoostFactor(IReadOnlyCollection<BoostType> boosts, BoostType type) =>
        boosts.Contains(type) ? 1f + (TitleData.Current.consumables.GetStatBoost(type) * 0.01f) : 1f;

    private void ShowHealth(float percent) => services.Get().Get<IRaidScreens>()?.UpdateHealth(percent);

    private void ArmWeapon(PlayerDataBase.HelicopterData helicopterData, float damageFactor)
    {
        if (PrimaryWeapon.Alive())
        {
            GameObject.Destroy(PrimaryWeapon!.GameObject);
        }

        PrimaryWeapon = null;
        if (services.Get().Pools?.GetPlayerWeapon(helicopterData.Weapon) is not { } template)
        {
            Log.Warning("no weapon of kind " + helicopterData.Weapon + " for the helicopter");
            return;
        }

        var weapon = template.Instantiate(Transform).GetComponent<PlayerWeapon>();
        if (weapon is null)
        {
            Log.Warning("the weapon of kind " + helicopterData.Weapon + " carries no player weapon");
            return;
        }

        weapon.shotPosition = shotPivots;
        var fireRate = helicopterData.FireRate;
        weapon.SetDamageAndRateOfFire(ShotDamage(damageFactor, helicopterData.Damage), fireRate > 0f ? 1f / fireRate : 0f, WeaponRange, 0f, helicopterData.Burst);
        PrimaryWeapon = weapon;
    }

    /// <summary>
    /// The equipped ability item when it is a passive the helicopter lacks and the player holds a charge: one charge
    /// is used up for the flight. A charge that cannot be used leaves the flight without it.
    /// </summary>
    private HeliAbility ConsumablePassive(PlayerDataBase.HelicopterData helicopterData)
    {
        var item = helicopterData.equippedItems.Ability;
        var record = services.Get().Record;
        if (item == HeliAbility.None || !TitleData.Current.abilities.IsPassive(item) || helicopterData.HasAbility(item)
            || record is null || !record.consumables.HasAbility(item))
        {
            return HeliAbility.None;
        }

        try
        {
            return services.Get().Actions.Issue(() => PlayerProfileV2.ConsumeBoost(RewardType.AB, (int)item)) ? item : HeliAbility.None;
        }
        catch (Exception error)
        {
            Log.Warning("the ability charge was not used: " + error.Message);
            return HeliAbility.None;
        }
    }

    /// <summary>
    /// The primary weapon's turn. A press on the battlefield while the stored switch is on turns auto-fire off through
    /// the display, as aiming by hand means the player wants it off; the press still fires. A press over the
    /// interface is the interface's.
    /// </summary>
    private void Shoot()
    {
        if (Abilities.WeaponOverride())
        {
            return;
        }

        if (PlayerAim.Pressed && UIScreenInGame.autoShoot)
        {
            services.Get().Get<IRaidScreens>()?.ToggleAutoShoot();
        }

        PrimaryWeapon?.WeaponUpdate();
    }
}
