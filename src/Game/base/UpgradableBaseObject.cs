using Korvane.Core;
using Korvane.PlayerData;
using Skyraid.Platform.Physics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Base;

/// <summary>
/// A building on a slot, bound to one building of a record. It holds what both of its parts draw on (the model,
/// the wreck, the bar, the collider) and hands each set-up to one of them: on the own base its
/// <see cref="Status"/> shows the building's state, in a raid its <see cref="Target"/> takes the hits.
/// </summary>
public class UpgradableBaseObject : PlayerBaseObject, IPreviewModel
{
    /// <summary>Catalog ranges of defences, mines and abilities are this much shorter in a raid.</summary>
    public const float RaidRangeScale = 0.6f;

    /// <summary>The record shown; in a raid the opponent's.</summary>
    public PlayerDataBase.BuildingData buildingData = new();

    public GameObject? healthCanvasObject;

    /// <summary>The bar's fill: the share of health in a raid, the repair's progress on the own base.</summary>
    public Image? healthFill;

    /// <summary>The wreck shown in place of the building; absent on some templates.</summary>
    public GameObject? destroyedObject;

    private Collider? coll;

    public UpgradableBaseObject()
    {
        baseObjectType = eBaseObjectType.Building;
        Status = new BuildingStatusView(this);
        Target = new RaidTarget(this);
    }

    /// <summary>The building's state on the own base: construction, countdown, tick, arrow and repair.</summary>
    public BuildingStatusView Status { get; }

    /// <summary>The building as a raid's target: health, hits, heals, stuns and death.</summary>
    public RaidTarget Target { get; }

    public override void OnCreate()
    {
        base.OnCreate();
        healthCanvasObject?.SetActive(false);
        coll = GetComponent<Collider>();
    }

    public override void OnActivate()
    {
        base.OnActivate();
        SetColliderEnabled(true);
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        Target.UnStun();
    }

    /// <summary>The preview shows the building alone, as in a raid where no timers or badges are drawn.</summary>
    public virtual IReadOnlyList<GameObject> ShowAsPreview(string id, int level)
    {
        Setup(new PlayerDataBase.BuildingData { id = id, level = level }, 0, true);
        return renderObjects;
    }

    /// <summary>Binds the record and shows its state; called after every load, and by the building's own routines when they end.</summary>
    public virtual void Setup(PlayerDataBase.BuildingData building, long repairTime, bool attacking)
    {
        var previousId = buildingData.instanceId;
        var sameId = previousId.Length > 0 && previousId == building.instanceId;
        buildingData = building;
        Target.Reset(building.MaxHealth, attacking);
        healthCanvasObject?.Toggle(false);
        infoCanvas?.Toggle(false);
        HideWreck();
        Status.Stop();
        if (attacking)
        {
            Status.Clear();
            return;
        }

        SetColliderEnabled(true);
        Status.Show(repairTime, sameId);
    }

    /// <summary>The building's death in a raid, once its health is gone or its island falls.</summary>
    protected internal virtual void Die() => Target.Die();

    /// <summary>The model back in place of the wreck, when the wreck shows.</summary>
    internal void HideWreck()
    {
        if (destroyedObject is not null && destroyedObject.ActiveSelf)
        {
            destroyedObject.SetActive(false);
            ToggleRenderObjects(true);
        }
    }

    internal void SetFill(float share)
    {
        if (healthFill is not null)
        {
            healthFill.FillAmount = share;
        }
    }

    internal void SetColliderEnabled(bool enabled)
    {
        if (coll is not null)
        {
            coll.Enabled = enabled;
        }
    }
}
