using Korvane.Core;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;

namespace Korvane.Base;

/// <summary>
/// A defence tower of the base. The blocker towers work by their aura: a red one shields the buildings around it
/// from red abilities while it stands, a blue one ends blue abilities of a helicopter within its range.
/// </summary>
public class TowerBaseObject : DefenceBaseObject
{
    /// <summary>The tower's range effect, when it has one; shown only in raids.</summary>
    public GameObject? radiusVfx;

    public TurretAttackType AttackType { get; private set; }

    /// <summary>The raid range of the aura and of the blue blocker, from the catalog's attack range.</summary>
    public float Range { get; private set; }

    /// <summary>A preview shows the tower without its range.</summary>
    public override IReadOnlyList<GameObject> ShowAsPreview(string id, int level)
    {
        var parts = base.ShowAsPreview(id, level);
        radiusVfx?.SetActive(false);
        return parts;
    }

    public override void Setup(PlayerDataBase.BuildingData building, long repairTime, bool attacking)
    {
        base.Setup(building, repairTime, attacking);
        var data = Catalog.GetBuildingData<Catalog.TurretData>(building.id);
        AttackType = data.attack_type;
        Range = data.attack_range * RaidRangeScale;
        radiusVfx?.Toggle(attacking);
    }

    /// <summary>
    /// Adds a red blocker's aura to the live buildings in its range while it stands (itself included), and takes
    /// it away from them once it has fallen; buildings fallen before it keep what they had.
    /// </summary>
    public void UpdateResistance()
    {
        if (AttackType != TurretAttackType.RedBlocker || Services.Base is not { } playerBase)
        {
            return;
        }

        playerBase.ChangeRedAura(Transform.Position, Range, Target.destroyed ? -1 : 1);
    }

    protected internal override void Die()
    {
        base.Die();
        UpdateResistance();
    }
}
