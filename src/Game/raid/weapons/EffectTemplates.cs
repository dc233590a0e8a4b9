/*
 * Fills the template registry with named builders for the raid's effects, taking sizes and
 * lifetimes from one EffectTuning. Register is the entry point and hands the tuning to a private
 * method per group. Most effects go through Effect, which turns a list of EffectLook bursts into
 * child emitters and closes with AddDespawn; the fireworks place their bursts by hand but end the
 * same way. The thermite flames and the heal orb are built directly and get no Despawn here, so
 * nothing in their templates times their return.
 */
using System.Numerics;
using Korvane.Core.Pools;
using Korvane.Raid.Projectiles;
using Skyraid.Platform.Particles;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;

namespace Korvane.Raid.Weapons;

/// <summary>
/// The pooled effects of hits, deaths and the raid's end: each a few bursts of particles that put themselves back
/// in the pool once they have played. Kinds differ by colour, size, speed and fall: sand-brown dust on ground,
/// grey chips off rock, hot sparks off metal, white spray on water, fire and smoke for explosions.
/// </summary>
public static class EffectTemplates
{
    /// <summary>
    /// Keys under which the builders below are registered; a spawn by name has to use the same
    /// constant. The other effects take their keys from PrefabTemplates.
    /// </summary>
    public const string Explosion = "Explosion";
    public const string SmallExplosion = "SmallExplosion";
    public const string FireballExplosion = "FireballExplosion";
    public const string LightningStrike = "LightningStrike";
    public const string GazeBurn = "GazeBurn";
    public const string RageDrainBurst = "RageDrainBurst";
    public const string ThermiteFlames = "ThermiteFlames";

    /// <summary>
    /// Shared palette. Most bursts end on a colour with alpha 0, so particles fade out instead of
    /// vanishing at full strength.
    /// </summary>
    private static readonly Color Sand = Color.FromBytes(176, 140, 90);
    private static readonly Color Stone = Color.FromBytes(120, 116, 110);
    private static readonly Color Spark = Color.FromBytes(255, 220, 120);
    private static readonly Color Foam = Color.FromBytes(230, 245, 255);
    private static readonly Color Fire = Color.FromBytes(255, 150, 40);
    private static readonly Color Ember = Color.FromBytes(200, 40, 20);
    private static readonly Color Smoke = Color.FromBytes(70, 70, 75);
    private static readonly Color Lightning = Color.FromBytes(150, 220, 255);
    private static readonly Color Gaze = Color.FromBytes(255, 80, 220);
    private static readonly Color Drain = Color.FromBytes(170, 80, 255);
    private static readonly Color Heal = Color.FromBytes(90, 220, 120);

    /// <summary>
    /// Looks are computed here, at the time of the call, so a later change to the tuning does not
    /// reach bursts already described.
    /// </summary>
    public static void Register(EffectTuning tuning)
    {
        var life = tuning.impactLifetime;
        var size = tuning.impactSize;
        Effect(PrefabTemplates.HitGroundEffect, life,
            new EffectLook(10, 3f, life, size, size * 2.5f, Sand, Sand.WithAlpha(0f), 0.6f));
        // Two bursts: hard chips without drag that drop quickly, and a few soft puffs with no
        // gravity that hang and spread where the chips started.
        Effect(PrefabTemplates.HitRockEffect, life,
            new EffectLook(8, 5f, life, size * 0.5f, size * 0.3f, Stone, Stone.WithAlpha(0.2f), 2f, Soft: false, Drag: 0f),
            new EffectLook(4, 1.5f, life, size, size * 2f, Stone.WithAlpha(0.6f), Stone.WithAlpha(0f), 0f));
        // The sparks live half the effect's lifetime and shrink to a fixed 0.02, which does not
        // scale with the tuned size.
        Effect(PrefabTemplates.HitMetalEffect, life,
            new EffectLook(12, 9f, life * 0.5f, size * 0.25f, 0.02f, Spark, Fire.WithAlpha(0f), 1.5f, Soft: false, Drag: 0f));
        var splash = tuning.splashLifetime;
        Effect(PrefabTemplates.HitWaterEffect, splash,
            new EffectLook(14, 6f, splash, tuning.splashSize * 0.4f, tuning.splashSize, Foam, Foam.WithAlpha(0f), 1.6f, EmitterShape.Cone, 0.2f));
        Explosions(tuning);
        Deaths(tuning);
        Fireworks(tuning);
        Flames(tuning);
        HealOrb(tuning);
    }

    /// <summary>
    /// Each effect's own lifetime must be at least that of its longest burst, or the despawn cuts
    /// particles off. With explosionLifetime 2, the fireball's fire lasts 1.2, its smoke 3, and the
    /// whole effect 3. Negative gravity makes the smoke rise.
    /// </summary>
    private static void Explosions(EffectTuning tuning)
    {
        var life = tuning.explosionLifetime;
        var size = tuning.explosionSize;
        Effect(Explosion, life,
            new EffectLook(18, 5f, life * 0.5f, size * 0.6f, size, Fire, Ember.WithAlpha(0f), 0f),
            new EffectLook(10, 1.5f, life, size * 0.5f, size * 1.6f, Smoke.WithAlpha(0.8f), Smoke.WithAlpha(0f), -0.2f));
        Effect(SmallExplosion, life * 0.6f,
            new EffectLook(10, 3f, life * 0.3f, size * 0.3f, size * 0.5f, Fire, Ember.WithAlpha(0f), 0f),
            new EffectLook(5, 1f, life * 0.6f, size * 0.3f, size * 0.8f, Smoke.WithAlpha(0.7f), Smoke.WithAlpha(0f), -0.2f));
        Effect(FireballExplosion, life * 1.5f,
            new EffectLook(30, 8f, life * 0.6f, size, size * 2f, Fire, Ember.WithAlpha(0f), 0f, EmitterShape.Sphere, 1f),
            new EffectLook(16, 2f, life * 1.5f, size, size * 3f, Smoke.WithAlpha(0.8f), Smoke.WithAlpha(0f), -0.3f, EmitterShape.Sphere, 1f));
        // Hard sparks around a single motionless particle: count 1, speed 0 and a point shape make
        // a flash at the centre that shrinks from 1.5 to 0.2 of the size.
        Effect(LightningStrike, life * 0.6f,
            new EffectLook(14, 7f, life * 0.3f, size * 0.25f, 0.02f, Color.White, Lightning.WithAlpha(0f), 0f, Soft: false, Drag: 0f),
            new EffectLook(1, 0f, life * 0.3f, size * 1.5f, size * 0.2f, Lightning.WithAlpha(0.8f), Lightning.WithAlpha(0f), 0f, EmitterShape.Point));
        Effect(GazeBurn, life * 0.6f,
            new EffectLook(12, 4f, life * 0.4f, size * 0.4f, 0.05f, Gaze, Gaze.WithAlpha(0f), 0f, Soft: false));
        Effect(RageDrainBurst, life * 0.6f,
            new EffectLook(16, 3f, life * 0.5f, size * 0.3f, size * 0.6f, Drain, Drain.WithAlpha(0f), -0.5f));
    }

    private static void Deaths(EffectTuning tuning)
    {
        var life = tuning.heliDeathLifetime;
        var size = tuning.heliDeathSize;
        // Three overlapping stages: fire for 0.3 of the lifetime, falling debris for 0.6, smoke to
        // the end. The debris keeps one size and colour, so it does not fade.
        Effect(PrefabTemplates.HeliGroundDeath, life,
            new EffectLook(30, 7f, life * 0.3f, size * 0.4f, size * 0.8f, Fire, Ember.WithAlpha(0f), 0f, EmitterShape.Sphere, 0.6f),
            new EffectLook(12, 6f, life * 0.6f, size * 0.1f, size * 0.1f, Smoke, Smoke, 2f, Soft: false, Drag: 0f),
            new EffectLook(16, 1.5f, life, size * 0.3f, size * 0.8f, Smoke.WithAlpha(0.85f), Smoke.WithAlpha(0f), -0.25f, EmitterShape.Sphere, 0.8f));
        Effect(PrefabTemplates.HeliWaterDeath, life,
            new EffectLook(40, 9f, life * 0.4f, size * 0.2f, size * 0.5f, Foam, Foam.WithAlpha(0f), 2f, EmitterShape.Cone, 0.8f),
            new EffectLook(12, 2f, life, size * 0.3f, size * 0.8f, Foam.WithAlpha(0.6f), Foam.WithAlpha(0f), -0.05f, EmitterShape.Sphere, 1f));
    }

    private static void Fireworks(EffectTuning tuning)
    {
        var life = tuning.fireworksLifetime;
        var size = tuning.fireworksSize;
        Color[] shells = [Color.FromBytes(255, 90, 90), Color.FromBytes(255, 220, 80), Color.FromBytes(110, 200, 255), Color.FromBytes(140, 255, 140)];
        Templates.Register(PrefabTemplates.FinalFireworksVfx, root =>
        {
            for (var i = 0; i < shells.Length; i++)
            {
                // Spaces the shells evenly on a circle of radius twice the size, each one size
                // higher than the last. With size 1 the four stand at about (2, 3, 0), (0, 4, 2),
                // (-2, 5, 0) and (0, 6, -2).
                var angle = i * MathF.Tau / shells.Length;
                var at = new Vector3(MathF.Cos(angle) * size * 2f, size * (3f + i), MathF.Sin(angle) * size * 2f);
                new EffectLook(40, 6f, life * 0.5f, size * 0.12f, 0.02f, shells[i], shells[i].WithAlpha(0f), 0.4f, Soft: false, Drag: 0.5f).AddTo(root, "Shell " + i, at);
            }

            AddDespawn(root, life);
        });
    }

    private static void Flames(EffectTuning tuning)
    {
        var size = tuning.impactSize;
        // Made outside the builder, so all the roots it builds share one mesh.
        var glow = MeshBuilder.Sphere(size * 1.2f, 1, Color.White);
        Templates.Register(ThermiteFlames, root =>
        {
            var flames = root.AddComponent<ParticleEmitter>();
            // At 40 particles a second living 0.5 each, about 20 are alive at once, well under the
            // cap of 64.
            flames.EmissionRate = 40f;
            flames.MaxParticles = 64;
            flames.StartSpeed = 1.5f;
            flames.StartLifetime = 0.5f;
            flames.StartSize = size;
            flames.EndSize = size * 0.2f;
            flames.StartColor = Fire;
            flames.EndColor = Ember.WithAlpha(0f);
            flames.GravityModifier = -0.4f;
            flames.Soft = true;
            flames.Shape = EmitterShape.Sphere;
            flames.ShapeRadius = size;
            flames.Looping = false;
            // Unlike the bursts, the flames do not start on activation; the code that uses them
            // has to play the emitter.
            flames.PlayOnActivate = false;
            var core = new GameObject("Glow", root.Transform);
            core.AddComponent<MeshRenderer>().Mesh = glow;
            var flicker = core.AddComponent<Flicker>();
            flicker.EmissionColor = Fire;
            // Swings between 0.4 and 1, starting from 0.7 at step 0, so the glow never goes dark.
            flicker.FlickerCurve = static step => 0.7f + (0.3f * MathF.Sin(step * 7f));
        });
    }

    /// <summary>
    /// The visible orb and its fading trail; behaviour is left to the HealParticle component on the
    /// same root.
    /// </summary>
    private static void HealOrb(EffectTuning tuning)
    {
        var orb = MeshBuilder.Sphere(tuning.impactSize * 0.5f, 1, Heal);
        Templates.Register(PrefabTemplates.HealParticle, root =>
        {
            root.AddComponent<MeshRenderer>().Mesh = orb;
            var trail = root.AddComponent<TrailRenderer>();
            trail.Time = 0.4f;
            trail.StartWidth = tuning.impactSize * 0.6f;
            trail.StartColor = Heal.WithAlpha(0.7f);
            trail.EndColor = Heal.WithAlpha(0f);
            root.AddComponent<HealParticle>();
        });
    }

    /// <summary>
    /// The builder only captures the bursts and adds them, in the order given, as children "Burst
    /// 0", "Burst 1" and so on; they play together, not in turn.
    /// </summary>
    private static void Effect(string name, float lifetime, params EffectLook[] bursts) => Templates.Register(name, root =>
    {
        for (var i = 0; i < bursts.Length; i++)
        {
            bursts[i].AddTo(root, "Burst " + i);
        }

        AddDespawn(root, lifetime);
    });

    /// <summary>
    /// Puts the timer on the root, so all the child bursts leave together when the delay is over.
    /// </summary>
    private static void AddDespawn(GameObject root, float lifetime)
    {
        var despawn = root.AddComponent<Despawn>();
        despawn.despawnDelay = lifetime;
        despawn.useInvoke = true;
    }
}
