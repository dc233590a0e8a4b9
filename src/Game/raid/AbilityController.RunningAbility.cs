using System.Numerics;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.Raid.Drones;
using Korvane.Raid.Projectiles;
using Korvane.Raid.Weapons;
using Skyraid.Platform.Input;
using Skyraid.Platform.Physics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Raid;

public sealed partial class AbilityController
{
    /// <summary>Title-data ranges are in units of 1 / 0.6 world units.</summary>
    public const float RangeScale = 0.6f;

    /// <summary>How far the tap's ray of a targeted ability reaches.</summary>
    public const float TapRayLength = 1000f;

    /// <summary>A drone appears this far behind the helicopter and this far to one side.</summary>
    public const float DroneOffset = 5f;

    /// <summary>
    /// One started ability: what it adds to the helicopter while it runs (shield health, resistance, boosts, dodge,
    /// healing), its effect object and paint, and, for a targeted one, the wait for the tap that aims it.
    /// </summary>
    public sealed class RunningAbility
    {
        public readonly TitleData.Abilities.Active ability;
        public readonly PlayerController playerController;

        /// <summary>Remaining shield health.</summary>
        public float health;

        /// <summary>Damage taken away, as a share.</summary>
        public float resistance;

        /// <summary>Added weapon damage factor.</summary>
        public float attackBoost;

        /// <summary>Added speed factor.</summary>
        public float speedBoost;

        /// <summary>Chance, 0 to 1, that a shot misses.</summary>
        public float dodgeChance;

        /// <summary>It no longer acts but still blocks its button (and keeps its speed boost).</summary>
        public bool coolingDown;

        public Drone? drone;

        /// <summary>Game time at which its active or cooling-down phase ends.</summary>
        public double timeout;

        /// <summary>Health restored per second.</summary>
        public float healRate;

        /// <summary>The effect object following the helicopter.</summary>
        public GameObject? vfxObject;

        /// <summary>The helicopter wears the ability's paint.</summary>
        public bool usingCustomMaterial;

        /// <summary>Where the tap of a targeted ability landed.</summary>
        public Vector3 hitPosition;

        private readonly AbilityAssetData look;
        private readonly AreaStrikes strikes;
        private readonly Action stopCloak;

        internal RunningAbility(TitleData.Abilities.Active ability, PlayerController playerController, AreaStrikes strikes)
        {
            this.ability = ability ?? throw new ArgumentNullException(nameof(ability));
            this.playerController = playerController ?? throw new ArgumentNullException(nameof(playerController));
            this.strikes = strikes;
            stopCloak = StopCloak;
            look = Managers.Asset.GetAbility(ability.type);
            var maxHealth = playerController.MaxHealth;
            switch (ability.type)
            {
                case HeliAbility.ExplosiveShield or HeliAbility.ExplosiveShield2:
                    health = Percent(ability.hp) * maxHealth;
                    break;
                case HeliAbility.StoneskinShield or HeliAbility.InvincibilityShield:
                    resistance = Percent(ability.hp);
                    break;
                case HeliAbility.Rejuvenate or HeliAbility.CurePoison:
                    healRate = ability.duration > 0f ? maxHealth * Percent(ability.hp) / ability.duration : 0f;
                    break;
                case HeliAbility.Havoc:
                    attackBoost = Percent(ability.damage);
                    break;
                case HeliAbility.Cloak:
                    speedBoost = Percent(ability.damage);
                    playerController.PrimaryWeapon?.OnShoot += stopCloak;
                    break;
                case HeliAbility.SummonWarrior or HeliAbility.SummonWarrior2:
                    SummonDrone();
                    break;
                case HeliAbility.Evasion:
                    dodgeChance = Percent(ability.hp);
                    speedBoost = Percent(ability.damage);
                    break;
            }

            // A targeted ability without a duration waits for its tap as long as it takes: ended at its first frame,
            // it could never be aimed.
            timeout = IsTargeted(ability.type) && ability.duration <= 0f ? double.PositiveInfinity : GameTime.Time + ability.duration;
            var pivot = playerController.EffectPivot ?? playerController.Transform;
            if (Find(look.effectPrefab) is { } effect)
            {
                vfxObject = SimplePool.Spawn(effect, pivot.Position, pivot.Rotation);
            }

            if (look.customMaterial is { } paint)
            {
                usingCustomMaterial = true;
                playerController.ApplyCustomMaterial(paint);
            }
        }

        /// <summary>The abilities aimed by a tap on the battlefield.</summary>
        public static bool IsTargeted(HeliAbility type) =>
            type is HeliAbility.ChainLightning or HeliAbility.ChainLightning2 or HeliAbility.Lockdown or HeliAbility.DeathGaze
                or HeliAbility.Fireball or HeliAbility.SelfDestruct;

        private float MaxHealth => playerController.MaxHealth;

        private float Range => ability.range * RangeScale;

        /// <summary>One frame of the ability; false once it has ended and must leave the list.</summary>
        public bool Tick()
        {
            var now = GameTime.Time;

            // A blue ability gives way at once to a blue-blocker tower covering the helicopter.
            if (!coolingDown && ability.color == HeliAbilityColor.Blue && Managers.Game?.BlueTowerInRange == true)
            {
                timeout = 0d;
            }

            switch (ability.type)
            {
                case HeliAbility.ExplosiveShield or HeliAbility.ExplosiveShield2:
                    if (health > 0f && timeout > now)
                    {
                        return true;
                    }

                    Blast(playerController.Transform.Position, playerController.Transform.Rotation);
                    Disable();
                    return false;
                case HeliAbility.Cloak:
                    if (timeout > now)
                    {
                        return true;
                    }

                    if (coolingDown)
                    {
                        Disable();
                        return false;
                    }

                    StopCloak();
                    return true;
                case HeliAbility.SummonWarrior or HeliAbility.SummonWarrior2:
                    if (drone is null || drone.IsDead)
                    {
                        // A shot-down drone shows its wreck and goes back to the pool by itself.
                        drone = null;
                        Disable();
                        return false;
                    }

                    drone.UpdateDrone();
                    return true;
                case HeliAbility.Rejuvenate or HeliAbility.CurePoison:
                    playerController.Heal(healRate * GameTime.DeltaTime);
                    break;
            }

            if (timeout > now)
            {
                return true;
            }

            Disable();
            return false;
        }

        /// <summary>The effect object back on the helicopter's effect pivot.</summary>
        public void LateTick()
        {
            if (vfxObject is not null)
            {
                var pivot = playerController.EffectPivot ?? playerController.Transform;
                vfxObject.Transform.Position = pivot.Position;
                vfxObject.Transform.Rotation = pivot.Rotation;
            }
        }

        /// <summary>
        /// A targeted ability's aim: true while it keeps the primary weapon silent, that is while it waits for a tap
        /// on the battlefield that strikes something, and on the frame it takes one.
        /// </summary>
        public bool Shoot()
        {
            if (coolingDown || !IsTargeted(ability.type))
            {
                return false;
            }

            if (!PlayerAim.Pressed || !CastTap(out var hit))
            {
                return true;
            }

            var building = hit.GameObject.GetComponentInParent<UpgradableBaseObject>();
            if (ability.type is HeliAbility.Lockdown or HeliAbility.DeathGaze && (hit.GameObject.Layer != RaidLayers.Building || building is null))
            {
                return true;
            }

            timeout = 0d;
            if (ability.type == HeliAbility.Lockdown)
            {
                if (!(ability.color == HeliAbilityColor.Red && building!.Target.IsRedProtected) && Find(look.secondaryPrefab) is { } stun)
                {
                    building!.Target.Stun(ability.number_of_hits, stun);
                }

                return true;
            }

            hitPosition = hit.Point;
            if (ability.type == HeliAbility.SelfDestruct)
            {
                playerController.StartKamikazeAnimation(hitPosition);
                coolingDown = true;
                timeout = double.PositiveInfinity;
                return true;
            }

            FireProjectile();
            return true;
        }

        /// <summary>The blast at the end of a kamikaze dive, at the tapped point.</summary>
        public void ExecuteAction() => Blast(hitPosition, Quaternion.Identity);

        /// <summary>The cloak drops (a shot, or its time is up) and its cooldown starts; only its speed boost stays.</summary>
        public void StopCloak()
        {
            if (coolingDown)
            {
                return;
            }

            Disable();
            coolingDown = true;
            timeout = GameTime.Time + ability.cooldown;
        }

        /// <summary>The effect object and the drone go back to the pool and the helicopter gets its own paint back.</summary>
        public void Disable()
        {
            playerController.PrimaryWeapon?.OnShoot -= stopCloak;
            if (vfxObject is not null)
            {
                vfxObject.Despawn();
                vfxObject = null;
            }

            if (drone is { IsDead: false })
            {
                drone.GameObject.Despawn();
            }

            drone = null;

            if (usingCustomMaterial)
            {
                usingCustomMaterial = false;
                playerController.SetOriginalMaterials();
            }
        }

        private static float Percent(float value) => value * 0.01f;

        private static Template? Find(string name) =>
            name.Length > 0 && Templates.TryGet(name, out var template) ? template : null;

        private static bool CastTap(out RaycastHit hit)
        {
            hit = default;
            if (CameraManager.Current is not { } camera)
            {
                return false;
            }

            var mask = Managers.Game?.ignoreMask ?? RaidLayers.RaidRayMask;
            return Physics.Raycast(camera.ScreenPointToRay(Input.PointerPosition), out hit, TapRayLength, mask);
        }

        private void SummonDrone()
        {
            if (Find(look.secondaryPrefab) is not { } template)
            {
                return;
            }

            var helicopter = playerController.Transform;
            var side = MathF.Sign(Random.Shared.NextSingle() - 0.5f);
            var position = helicopter.Position + (helicopter.Right * side * DroneOffset) - (helicopter.Forward * DroneOffset);
            drone = SimplePool.Spawn(template, position, helicopter.Rotation).GetComponent<Drone>();
            drone?.Setup(ability, playerController);
        }

        private void FireProjectile()
        {
            if (Find(look.projectile) is not { } template)
            {
                return;
            }

            var from = playerController.Transform.Position;
            var facing = hitPosition - from;
            var rotation = facing.LengthSquared() > 0f ? Transform.LookRotation(facing, Vector3.UnitY) : playerController.Transform.Rotation;
            var amount = ability.type == HeliAbility.DeathGaze ? -Percent(ability.damage) : Percent(ability.damage) * MaxHealth;
            SimplePool.Spawn<Projectile>(template, from, rotation).Fire(amount, ability.number_of_hits, Range, ability.color);
        }

        private void Blast(Vector3 centre, Quaternion rotation)
        {
            strikes.Blast(centre, Range, Percent(ability.damage) * MaxHealth, ability.color);
            if (Find(look.secondaryPrefab) is { } explosion)
            {
                SimplePool.Spawn(explosion, centre, rotation);
            }
        }
    }
}
