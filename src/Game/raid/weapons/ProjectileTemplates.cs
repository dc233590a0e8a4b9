/*
 * Builds the templates of the raid's flying shots, one per projectile kind, and files each under
 * its name constant. Register pairs every kind with its tuning, hit sound, impact effect, trail
 * colour and body model, and passes them to Shot. Shot makes the mesh at once and hands
 * Templates.Register a builder that assembles the object from the tuning; for chain lightning the
 * builder also calls Lines. The impact effect is looked up by name inside the builder, so the
 * effect templates have to be registered by the time it runs, and WeaponContent registers them
 * first.
 */
using Korvane.Core.Audio;
using Korvane.Raid.Projectiles;
using Skyraid.Platform.Physics;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;

namespace Korvane.Raid.Weapons;

/// <summary>
/// The flying shots of both sides, each with its body, trail and impact: the helicopter's white rockets with grey
/// smoke and the volley's small yellow ones, the turrets' dark shells, red homing missiles, glowing thermite and
/// purple rage-drain charges, and the spells' lightning ball, gaze spike and fireball.
/// </summary>
public static class ProjectileTemplates
{
    public const string PlayerRocket = "PlayerRocket";
    public const string PlayerVolleyRocket = "PlayerVolleyRocket";
    public const string EnemyCannonShell = "EnemyCannonShell";
    public const string EnemyMissile = "EnemyMissile";
    public const string EnemyThermite = "EnemyThermite";
    public const string EnemyRageDrain = "EnemyRageDrain";
    public const string ChainLightning = "ChainLightning";
    public const string DeathGaze = "DeathGaze";
    public const string Fireball = "Fireball";

    /// <summary>Lines a chain lightning shot carries, the most strikes any ability asks of it.</summary>
    public const int ChainLines = 8;

    private static readonly Color Smoke = Color.FromBytes(200, 200, 205);

    public static void Register(WeaponTuning tuning)
    {
        Shot(PlayerRocket, ProjectileType.playerMissile, tuning.playerRocket, tuning, Sfx.ExplosionShort, EffectTemplates.Explosion, Smoke,
            t => WeaponModels.Rocket(PlayerRocket, t.bodyRadius, t.bodyLength, Color.FromBytes(235, 235, 230), Color.FromBytes(220, 50, 40)));
        // Shares its projectile type with the single rocket, so code that switches on the type
        // cannot tell the two apart; only tuning, colours and impact differ.
        Shot(PlayerVolleyRocket, ProjectileType.playerMissile, tuning.playerVolley, tuning, Sfx.ExplosionShort, EffectTemplates.SmallExplosion, Smoke,
            t => WeaponModels.Rocket(PlayerVolleyRocket, t.bodyRadius, t.bodyLength, Color.FromBytes(250, 210, 60), Color.FromBytes(60, 60, 60)));
        Shot(EnemyCannonShell, ProjectileType.enemyCannon, tuning.enemyCannon, tuning, Sfx.ImpactHeavy, EffectTemplates.SmallExplosion, Smoke.WithAlpha(0.5f),
            t => WeaponModels.Orb(EnemyCannonShell, t.bodyRadius, Color.FromBytes(45, 45, 50), Color.FromBytes(150, 120, 60)));
        Shot(EnemyMissile, ProjectileType.enemyMissile, tuning.enemyMissile, tuning, Sfx.ExplosionCommon, EffectTemplates.Explosion, Smoke,
            t => WeaponModels.Rocket(EnemyMissile, t.bodyRadius, t.bodyLength, Color.FromBytes(190, 40, 40), Color.FromBytes(40, 40, 40)));
        // The one kind registered without a hit sound.
        Shot(EnemyThermite, ProjectileType.enemyThermite, tuning.enemyThermite, tuning, Sfx.None, EffectTemplates.ThermiteFlames, Color.FromBytes(255, 140, 40),
            t => WeaponModels.Orb(EnemyThermite, t.bodyRadius, Color.FromBytes(255, 170, 50), Color.FromBytes(255, 90, 20)));
        Shot(EnemyRageDrain, ProjectileType.enemyRageDrain, tuning.enemyRageDrain, tuning, Sfx.ImpactCommon, EffectTemplates.RageDrainBurst, Color.FromBytes(170, 80, 255),
            t => WeaponModels.Orb(EnemyRageDrain, t.bodyRadius, Color.FromBytes(150, 70, 240), Color.FromBytes(230, 200, 255)));
        Shot(ChainLightning, ProjectileType.playerChainLighting, tuning.playerChainLighting, tuning, Sfx.ImpactCommon, EffectTemplates.LightningStrike, Color.FromBytes(150, 220, 255),
            t => WeaponModels.Orb(ChainLightning, t.bodyRadius, Color.FromBytes(200, 240, 255), Color.FromBytes(90, 170, 255)));
        Shot(DeathGaze, ProjectileType.playerDeathGaze, tuning.playerDeathGaze, tuning, Sfx.ImpactCommon, EffectTemplates.GazeBurn, Color.FromBytes(255, 80, 220),
            t => WeaponModels.Spike(DeathGaze, t.bodyRadius, t.bodyLength, Color.FromBytes(255, 120, 230)));
        Shot(Fireball, ProjectileType.playerFireball, tuning.playerFireball, tuning, Sfx.ExplosionTank, EffectTemplates.FireballExplosion, Color.FromBytes(255, 120, 30),
            t => WeaponModels.Orb(Fireball, t.bodyRadius, Color.FromBytes(255, 150, 40), Color.FromBytes(255, 230, 120)));
    }

    /// <summary>
    /// The model function receives the same tuning that drives the flight, so body size and flight
    /// come from one record.
    /// </summary>
    private static void Shot(string name, ProjectileType type, ProjectileTuning tuning, WeaponTuning all, Sfx hitSfx, string impact, Color trailColor, Func<ProjectileTuning, Mesh> model)
    {
        // Made once per registration, outside the builder, so every object the builder assembles
        // shares this mesh; changing it on one shot would change them all.
        var mesh = model(tuning);
        var effects = all.effects;
        var deflect = all.shields.projectileDeflectDegrees;
        Templates.Register(name, root =>
        {
            // The mesh sits on a child of its own while the trail sits on the root, so the body
            // can be switched off at the end of a flight and the trail still fades out during the
            // despawn delay.
            var body = new GameObject("Body", root.Transform);
            body.AddComponent<MeshRenderer>().Mesh = mesh;
            var trail = root.AddComponent<TrailRenderer>();
            trail.Time = tuning.trailTime;
            trail.StartWidth = tuning.trailWidth;
            trail.EndWidth = 0f;
            // Along its length the trail goes from 0.8 alpha to clear while its width narrows to
            // zero, so it has no hard end.
            trail.StartColor = trailColor.WithAlpha(0.8f);
            trail.EndColor = trailColor.WithAlpha(0f);
            var collider = root.AddComponent<SphereCollider>();
            collider.Radius = tuning.colliderRadius;
            // A trigger reports overlaps without pushing what it touches, and the kinematic body
            // leaves movement to code instead of forces.
            collider.IsTrigger = true;
            root.AddComponent<Rigidbody>().IsKinematic = true;
            var shot = root.AddComponent<Projectile>();
            shot.projectileType = type;
            shot.hitSfx = hitSfx;
            shot.startSpeed = tuning.startSpeed;
            shot.maxSpeed = tuning.maxSpeed;
            shot.acceleration = tuning.acceleration;
            shot.rotationSpeed = tuning.rotationSpeed;
            shot.lifeTime = tuning.lifeTime;
            shot.startRandomRotation = tuning.startRandomRotation;
            shot.despawnDelay = tuning.despawnDelay;
            shot.impactEffect = Templates.Get(impact);
            shot.objectToTurnOff = body;
            shot.trail = trail;
            shot.coll = collider;
            // The strike, burn and deflect values are set on every kind, whether or not its type
            // makes use of them.
            shot.strikeHold = effects.chainLightningHold;
            shot.strikeHeight = effects.chainLightningHeight;
            shot.burnTick = effects.burnTick;
            shot.burnCleanupDelay = effects.burnCleanupDelay;
            shot.deflectDegrees = deflect;
            // Only this type gets lines, drawn in the shot's own trail colour; the other kinds
            // keep the field's default.
            if (type == ProjectileType.playerChainLighting)
            {
                shot.chainLightingLines = Lines(root, effects.chainLightningWidth, trailColor);
            }
        });
    }

    /// <summary>
    /// Makes the pool of lines up front, "Lightning 0" to "Lightning 7" with ChainLines at 8, so a
    /// strike needs no new objects.
    /// </summary>
    private static LineRenderer[] Lines(GameObject root, float width, Color color)
    {
        var lines = new LineRenderer[ChainLines];
        for (var i = 0; i < lines.Length; i++)
        {
            var holder = new GameObject("Lightning " + i, root.Transform);
            var line = holder.AddComponent<LineRenderer>();
            line.Width = width;
            line.Color = color;
            // Points are in world coordinates, so a drawn line stays between its two ends even if
            // the shot that owns it moves or turns.
            line.UseWorldSpace = true;
            line.PositionCount = 2;
            // Each line starts hidden, so a fresh shot shows none until its holder is activated.
            holder.SetActive(false);
            lines[i] = line;
        }

        return lines;
    }
}
