using System.Numerics;
using Korvane.Raid.Weapons;
using Skyraid.Platform.Particles;
using Skyraid.Platform.Physics;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;

namespace Korvane.Raid.Abilities;

/// <summary>
/// What the abilities look like in a raid, each told apart at a glance: the helicopter's auras (an orange bubble for
/// the explosive shields, a stone-grey one for stoneskin, gold for invincibility, a violet mirror for invert, a
/// white gust ring for the wind wall, rising green motes for the heals, red sparks for havoc, cyan streaks for
/// evasion, a faint shimmer for the cloak), the blasts of the explosive shields and the kamikaze dive, and the
/// lockdown's blue cage on a stunned building. The wind wall and invert carry the shield colliders that turn shots
/// away; invert's is the reflecting one.
/// </summary>
public static class AbilityTemplates
{
    public const string ExplosiveShield = "AbilityExplosiveShield";
    public const string StoneskinShield = "AbilityStoneskinShield";
    public const string InvincibilityShield = "AbilityInvincibilityShield";
    public const string InvertShield = "AbilityInvertShield";
    public const string WindWall = "AbilityWindWall";
    public const string HealAura = "AbilityHealAura";
    public const string CureAura = "AbilityCureAura";
    public const string HavocSparks = "AbilityHavocSparks";
    public const string EvasionStreaks = "AbilityEvasionStreaks";
    public const string CloakShimmer = "AbilityCloakShimmer";
    public const string ShieldBlast = "AbilityShieldBlast";
    public const string KamikazeBlast = "AbilityKamikazeBlast";
    public const string LockdownStun = "AbilityLockdownStun";

    /// <summary>The auras' radius: the helicopter with its rotor and tail inside.</summary>
    public const float AuraRadius = 3.5f;

    private static readonly Color Orange = Color.FromBytes(255, 140, 40);
    private static readonly Color StoneGrey = Color.FromBytes(150, 140, 125);
    private static readonly Color Gold = Color.FromBytes(255, 215, 70);
    private static readonly Color Violet = Color.FromBytes(190, 90, 255);
    private static readonly Color Wind = Color.FromBytes(235, 245, 255);
    private static readonly Color HealGreen = Color.FromBytes(90, 230, 120);
    private static readonly Color CureTeal = Color.FromBytes(120, 240, 220);
    private static readonly Color HavocRed = Color.FromBytes(255, 60, 40);
    private static readonly Color Cyan = Color.FromBytes(80, 230, 255);
    private static readonly Color Shimmer = Color.FromBytes(180, 200, 255);
    private static readonly Color StunBlue = Color.FromBytes(80, 150, 255);
    private static readonly Color Smoke = Color.FromBytes(70, 70, 75);

    public static void Register()
    {
        Bubble(ExplosiveShield, Orange, 0.22f, Sparkle(Orange, 0.5f));
        Bubble(StoneskinShield, StoneGrey, 0.35f, Sparkle(StoneGrey, 0f));
        Bubble(InvincibilityShield, Gold, 0.25f, Sparkle(Gold, -0.2f));
        Bubble(InvertShield, Violet, 0.22f, Sparkle(Violet, 0f), deflects: true, tag: RaidLayers.InvertTag);
        Aura(WindWall, new Aurora(Wind.WithAlpha(0.7f), 40f, 6f, 0.5f, 0.5f, 0f, EmitterShape.Cone), deflects: true);
        Aura(HealAura, new Aurora(HealGreen, 20f, 1.5f, 1.2f, 0.35f, -0.4f, EmitterShape.Sphere));
        Aura(CureAura, new Aurora(CureTeal, 20f, 1.5f, 1.2f, 0.35f, -0.4f, EmitterShape.Sphere), glow: CureTeal);
        Aura(HavocSparks, new Aurora(HavocRed, 30f, 4f, 0.5f, 0.2f, 0.5f, EmitterShape.Sphere));
        Aura(EvasionStreaks, new Aurora(Cyan.WithAlpha(0.8f), 30f, 8f, 0.35f, 0.3f, 0f, EmitterShape.Cone));
        Aura(CloakShimmer, new Aurora(Shimmer.WithAlpha(0.35f), 12f, 0.5f, 1f, 0.6f, 0f, EmitterShape.Sphere));
        Blast(ShieldBlast, Orange, 1f);
        Blast(KamikazeBlast, HavocRed, 1.6f);
        Templates.Register(LockdownStun, static root =>
        {
            var cage = new GameObject("Cage", root.Transform);
            cage.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
            cage.AddComponent<MeshRenderer>().Mesh = MeshBuilder.Cylinder(4f, 6f, 8, StunBlue.WithAlpha(0.3f));
            Looping(root, new Aurora(StunBlue, 25f, 3f, 0.4f, 0.25f, 0f, EmitterShape.Sphere), new Vector3(0f, 3f, 0f));
        });
    }

    private static Aurora Sparkle(Color color, float gravity) => new(color.WithAlpha(0.9f), 15f, 1f, 0.8f, 0.25f, gravity, EmitterShape.Sphere);

    /// <summary>A translucent bubble round the helicopter with a sparkle on its skin.</summary>
    private static void Bubble(string name, Color color, float alpha, Aurora sparkle, bool deflects = false, string tag = "Untagged")
    {
        var mesh = MeshBuilder.Sphere(AuraRadius, 3, Color.White);
        Templates.Register(name, root =>
        {
            var skin = new GameObject("Bubble", root.Transform);
            skin.AddComponent<MeshRenderer>().Mesh = mesh;
            skin.GetComponent<MeshRenderer>()!.Color = color.WithAlpha(alpha);
            Looping(root, sparkle, Vector3.Zero);
            if (deflects)
            {
                Deflector(root, tag);
            }
        });
    }

    private static void Aura(string name, Aurora look, bool deflects = false, Color? glow = null)
    {
        var core = glow is { } tint ? MeshBuilder.Sphere(AuraRadius * 0.9f, 1, tint.WithAlpha(0.15f)) : null;
        Templates.Register(name, root =>
        {
            Looping(root, look, Vector3.Zero);
            if (core is not null)
            {
                new GameObject("Glow", root.Transform).AddComponent<MeshRenderer>().Mesh = core;
            }

            if (deflects)
            {
                Deflector(root, "Untagged");
            }
        });
    }

    /// <summary>The shield's collider: enemy shots that strike it are turned away, or sent back when it is tagged invert.</summary>
    private static void Deflector(GameObject root, string tag)
    {
        root.Layer = RaidLayers.Shield;
        root.Tag = tag;
        var ball = root.AddComponent<SphereCollider>();
        ball.Radius = AuraRadius;
        ball.IsTrigger = true;
    }

    private static void Looping(GameObject root, Aurora look, Vector3 offset)
    {
        var holder = new GameObject("Aura", root.Transform);
        holder.Transform.LocalPosition = offset;
        var emitter = holder.AddComponent<ParticleEmitter>();
        emitter.EmissionRate = look.Rate;
        emitter.MaxParticles = (int)MathF.Ceiling(look.Rate * look.Lifetime) + 4;
        emitter.StartSpeed = look.Speed;
        emitter.StartLifetime = look.Lifetime;
        emitter.StartSize = look.Size;
        emitter.EndSize = look.Size * 0.3f;
        emitter.StartColor = look.Color;
        emitter.EndColor = look.Color.WithAlpha(0f);
        emitter.GravityModifier = look.Gravity;
        emitter.Soft = true;
        emitter.Shape = look.Shape;
        emitter.ShapeRadius = AuraRadius;
        emitter.Looping = true;
        emitter.PlayOnActivate = true;
    }

    /// <summary>A swelling sphere that bursts into fire and smoke.</summary>
    private static void Blast(string name, Color color, float size)
    {
        var mesh = MeshBuilder.Sphere(size, 2, color.WithAlpha(0.45f));
        Templates.Register(name, root =>
        {
            var sphere = new GameObject("Sphere", root.Transform);
            sphere.AddComponent<MeshRenderer>().Mesh = mesh;
            var explosion = new GameObject("Explosion", root.Transform);
            new EffectLook(30, 8f * size, HeliEMP.ExplodeSeconds, size * 1.5f, size * 3f, color, Color.FromBytes(200, 40, 20).WithAlpha(0f), 0f, EmitterShape.Sphere, size).AddTo(explosion, "Fire");
            new EffectLook(16, 2f * size, HeliEMP.ExplodeSeconds, size * 1.5f, size * 4f, Smoke.WithAlpha(0.8f), Smoke.WithAlpha(0f), -0.3f, EmitterShape.Sphere, size).AddTo(explosion, "Smoke");
            var blast = root.AddComponent<HeliEMP>();
            blast.sphere = sphere;
            blast.explodeEffect = explosion;
        });
    }

    /// <summary>A looping stream of motes: colour, particles a second, speed, lifetime, size, fall and where they start.</summary>
    private readonly record struct Aurora(Color Color, float Rate, float Speed, float Lifetime, float Size, float Gravity, EmitterShape Shape);
}
