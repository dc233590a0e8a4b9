using System.Numerics;
using Korvane.Core;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Raid;
using Korvane.Raid.Projectiles;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;

namespace Korvane.Base;

/// <summary>
/// A defensive building of the base: it stands on an ordinary slot, and in a raid fights the helicopter while it
/// stands, is not paused or stunned, is in view and the helicopter is alive and uncloaked. Its trim takes the
/// colour of its level, and it knows its special attack from the catalog.
/// </summary>
public class DefenceBaseObject : UpgradableBaseObject
{
    /// <summary>A helicopter nearer than this (squared, across the ground) is almost overhead: no defence shoots at it.</summary>
    public const float OverheadSquared = 150f;

    /// <summary>The parts tinted with the colour of the defence's level.</summary>
    public MeshRenderer[] renderers = [];

    /// <summary>The ring that shows how far the defence reaches, when it has one; shown only in raids.</summary>
    public GameObject? radiusVfx;

    public TurretAttackType SpecialAttackType { get; private set; }

    public int SpecialAttackDamage { get; private set; }

    public float SpecialAttackRate { get; private set; }

    /// <summary>How much rage a tower's charge drains.</summary>
    public int SpecialAttackUses { get; private set; }

    /// <summary>A preview shows the defence without its range.</summary>
    public override IReadOnlyList<GameObject> ShowAsPreview(string id, int level)
    {
        var parts = base.ShowAsPreview(id, level);
        radiusVfx?.SetActive(false);
        return parts;
    }

    public override void Setup(PlayerDataBase.BuildingData building, long repairTime, bool attacking)
    {
        base.Setup(building, repairTime, attacking);
        var tint = Managers.Asset.GetBuilding(building.id).GetColor(building.level);
        foreach (var part in renderers)
        {
            part.Color = tint;
        }

        var data = Catalog.GetBuildingData<Catalog.TurretData>(building.id);
        SpecialAttackDamage = data.GetUpgrade<Catalog.TurretData.TurretUpgrade>(building.level).s_attack;
        SpecialAttackRate = data.s_attack_rate;
        SpecialAttackUses = data.s_attack_uses;
        SpecialAttackType = data.special_attack;
    }

    /// <summary>
    /// The helicopter the defence may fight this frame: none outside a raid, when the defence has fallen, is paused,
    /// stunned or out of view, or when no helicopter flies, it is dead, or its cloak hides it.
    /// </summary>
    public PlayerController? Opponent()
    {
        if (Services.Get<GameManager>() is not { Attacking: true } game || Target.destroyed || _paused || Target.Stunned || !Target.InFrustum)
        {
            return null;
        }

        var helicopter = game.CurrentPlayer;
        return helicopter.Alive() && !helicopter!.IsDead && !helicopter.Abilities.IsRunning(HeliAbility.Cloak) ? helicopter : null;
    }

    /// <summary>Shows the range ring at <paramref name="range"/> in a raid and hides it on the own base.</summary>
    protected void ShowRange(float range, bool attacking)
    {
        if (radiusVfx is null)
        {
            return;
        }

        radiusVfx.Toggle(attacking);
        // The ring's last point closes it on its first.
        if (radiusVfx.GetComponent<LineRenderer>() is not { PositionCount: > 1 } ring)
        {
            return;
        }

        for (var i = 0; i < ring.PositionCount; i++)
        {
            var angle = i * 2f * MathF.PI / (ring.PositionCount - 1);
            ring.SetPosition(i, new Vector3(MathF.Cos(angle) * range, 0f, MathF.Sin(angle) * range));
        }
    }

    /// <summary>Turns <paramref name="pivot"/> about the upright axis towards the heading of <paramref name="direction"/>, by at most <paramref name="maxDegrees"/>.</summary>
    protected static void TurnHeading(Transform pivot, Vector3 direction, float maxDegrees)
    {
        ArgumentNullException.ThrowIfNull(pivot);
        var flat = direction with { Y = 0f };
        if (flat.LengthSquared() < 1e-8f)
        {
            return;
        }

        pivot.Rotation = Steering.RotateTowards(pivot.Rotation, Transform.LookRotation(flat, Vector3.UnitY), maxDegrees);
    }

    /// <summary>The angle in degrees between two directions; 0 when either has no length.</summary>
    protected static float AngleBetween(Vector3 a, Vector3 b)
    {
        var lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (lengths < 1e-8f)
        {
            return 0f;
        }

        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * 180f / MathF.PI;
    }
}
