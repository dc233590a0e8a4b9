using System.Collections;
using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.Audio;
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Physics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Base;

/// <summary>
/// A building on a slot, bound to one building of a record. On the own base it shows the building's state: the
/// construction effect and countdown while it is built or upgraded, the tick when the upgrade can be claimed, the
/// upgrade arrow, and the wreck with a filling bar while it is repaired after an attack. In a raid it is a target
/// that takes hits, heals and stuns, and dies.
/// </summary>
public class UpgradableBaseObject : PlayerBaseObject
{
    /// <summary>The callback every building starts with and goes back to when it leaves the base.</summary>
    public static readonly Action<UpgradableBaseObject> NoDestruction = static _ => { };

    /// <summary>The record shown; in a raid the opponent's.</summary>
    public PlayerDataBase.BuildingData buildingData = new();

    public GameObject? healthCanvasObject;

    /// <summary>The bar's fill: the share of health in a raid, the repair's progress on the own base.</summary>
    public Image? healthFill;

    /// <summary>The wreck shown in place of the building; absent on some templates.</summary>
    public GameObject? destroyedObject;

    public bool destroyed;

    /// <summary>Run when the building dies in a raid; the loader adds the base's bookkeeping.</summary>
    public Action<UpgradableBaseObject> onDestroyed = NoDestruction;

    /// <summary>The building's place in the base's raid lists, set by a raid load.</summary>
    public int dataIndex;

    /// <summary>How many live red blocker towers cover the building with their aura.</summary>
    public int redMageCount;

    private float currentHealth;
    private GameObject? stunEffect;
    private int stunCount;
    private Collider? coll;
    private long repairTime;
    private Routine? timer;
    private Routine? repair;

    // Set by a raid set-up, cleared by an own-base one: hits land only on a base being raided.
    private bool raidSetUp;

    public UpgradableBaseObject() => baseObjectType = eBaseObjectType.Building;

    public float MaxHealth { get; private set; }

    public float CurrentHealth => currentHealth;

    public bool FullHealth => currentHealth >= MaxHealth;

    public bool Stunned => stunCount > 0;

    public bool IsRepairing => PlayfabTime.Timestamp < repairTime;

    public bool IsRedProtected => redMageCount > 0;

    /// <summary>The building is on the flying helicopter's stretch and in the game camera's view (raid loads only).</summary>
    protected bool inFrustum
    {
        get
        {
            var states = Services.Base?.baseObjectState;
            return states is not null && dataIndex >= 0 && dataIndex < states.Length && states[dataIndex].inFrustum;
        }
    }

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
        UnStun();
    }

    /// <summary>Binds the record and shows its state; called after every load, and by the building's own routines when they end.</summary>
    public virtual void Setup(PlayerDataBase.BuildingData building, long repairTime, bool attacking)
    {
        var previousId = buildingData.instanceId;
        var sameId = previousId.Length > 0 && previousId == building.instanceId;
        this.repairTime = repairTime;
        buildingData = building;
        raidSetUp = attacking;
        MaxHealth = currentHealth = building.MaxHealth;
        healthCanvasObject?.Toggle(false);
        infoCanvas?.Toggle(false);
        if (destroyedObject is not null && destroyedObject.ActiveSelf)
        {
            destroyedObject.SetActive(false);
            ToggleRenderObjects(true);
        }

        destroyed = false;
        StopRoutine(timer);
        StopRoutine(repair);
        timer = repair = null;
        if (attacking)
        {
            ToggleConstruction(false, false);
            redMageCount = 0;
            return;
        }

        SetColliderEnabled(true);
        if (IsRepairing)
        {
            repair = StartRoutine(RepairAnimation());
            return;
        }

        switch (building.State)
        {
            case PlayerDataBase.BuildingData.BuildingState.UpgradeReady:
                ToggleConstruction(true, true);
                infoCanvas?.ShowUpgradeComplete();
                break;
            case PlayerDataBase.BuildingData.BuildingState.Upgrading:
                ToggleConstruction(true, true);
                infoCanvas?.ShowTimer();
                StartTimer();
                break;
            default:
                ToggleConstruction(false, sameId);
                if (building.UpgradeAvailable)
                {
                    infoCanvas?.ShowUpgradable(true);
                }

                break;
        }
    }

    /// <summary>
    /// Damage in a raid; true when the hit landed. A negative damage is a share of full health (a main building
    /// takes all of it). An unforced hit lands only while the building is in view, and a red one not while a red
    /// blocker covers it.
    /// </summary>
    public bool Hit(float damage, HeliAbilityColor heliAbilityColor, bool force)
    {
        if (!raidSetUp || destroyed || (!force && !inFrustum) || (!force && heliAbilityColor == HeliAbilityColor.Red && redMageCount > 0))
        {
            return false;
        }

        if (damage < 0f)
        {
            damage = this is BaseObject ? MaxHealth : -damage * MaxHealth;
        }

        currentHealth = MathF.Max(currentHealth - damage, 0f);
        SetFill(currentHealth / MaxHealth);
        healthCanvasObject?.Toggle(currentHealth < MaxHealth);
        if (stunCount > 0 && --stunCount == 0)
        {
            UnStun();
        }

        if (currentHealth <= 0f)
        {
            Die();
        }

        return true;
    }

    /// <summary>Gives back a share of full health (0.01 is one per cent), never above it; a wreck is not healed.</summary>
    public void Heal(float percent)
    {
        if (destroyed)
        {
            return;
        }

        currentHealth = MathF.Min(currentHealth + (percent * MaxHealth), MaxHealth);
        SetFill(currentHealth / MaxHealth);
        if (Services.Pools?.BaseHealEffect is { } heal)
        {
            SimplePool.Spawn(heal, Transform.Position, Transform.Rotation);
        }
    }

    /// <summary>Stuns the building for its next accepted hits; a new stun replaces the count and keeps the effect that shows.</summary>
    public void Stun(int disableStunHitCount, Template stunEffectTemplate)
    {
        stunEffect ??= SimplePool.Spawn(stunEffectTemplate, Transform.Position, Transform.Rotation);
        stunCount = disableStunHitCount;
    }

    protected virtual void Die()
    {
        destroyed = true;
        ToggleRenderObjects(false);
        healthCanvasObject?.Toggle(false);
        destroyedObject?.Toggle(true);
        var slot = basePosition?.ForcedPlaceable ?? Catalog.BaseBuildingType.none;
        if (slot is Catalog.BaseBuildingType.none or Catalog.BaseBuildingType.headquarter)
        {
            SoundFxManager.Instance?.PlaySfx(Sfx.ExplosionBuilding);
            Services.Cameras?.GetCamera<GamePlayCamera>(GameCameraType.Game)?.Rumble(0.1f);
        }

        onDestroyed(this);
        SetColliderEnabled(false);
        UnStun();
    }

    private void UnStun()
    {
        if (stunEffect is null)
        {
            return;
        }

        stunCount = 0;
        SimplePool.Despawn(stunEffect);
        stunEffect = null;
    }

    private void ToggleConstruction(bool show, bool sameId)
    {
        if (show && constructionObject is null && Services.Pools?.BuildingEffect is { } effect)
        {
            constructionObject = SimplePool.Spawn(effect, Transform.Position, Transform.Rotation).GetComponent<BaseObjectEffect>();
        }
        else if (!show && constructionObject is not null)
        {
            SimplePool.Despawn(constructionObject.GameObject);
            constructionObject = null;
            if (sameId)
            {
                ShowRevealEffect();
            }
        }

        ToggleRenderObjects(!show);
    }

    private void StartTimer() => timer = StartRoutine(TimerAnimation());

    /// <summary>The upgrade's countdown on the badge, against the full time of the level being built.</summary>
    private IEnumerator TimerAnimation()
    {
        var start = Catalog.GetBuildingData(buildingData.id).GetUpgrade(buildingData.level + 1).upgrade_time * 1000f;
        var wait = new WaitForRealSeconds(ClearableBaseObject.TimerPeriod);
        while (true)
        {
            var remaining = buildingData.RemainingTime;
            if (remaining < 0)
            {
                Setup(buildingData, repairTime, false);
                yield break;
            }

            if (infoCanvas?.TimerText is { } text)
            {
                text.Text = Utils.FormatTime(remaining, true);
            }

            if (infoCanvas?.ProgressFillImage is { } fill)
            {
                fill.FillAmount = start > 0f ? remaining / start : 0f;
            }

            yield return wait;
        }
    }

    /// <summary>The wreck with its bar filling until the repair after an attack ends.</summary>
    private IEnumerator RepairAnimation()
    {
        healthCanvasObject?.Toggle(true);
        destroyedObject?.Toggle(true);
        ToggleRenderObjects(false);
        var total = (float)Utils.GetBuildingRepairTime((int)MaxHealth, buildingData.instanceId);
        while (IsRepairing)
        {
            SetFill(1f - ((repairTime - PlayfabTime.Timestamp) / total));
            yield return null;
        }

        Setup(buildingData, 0, false);
    }

    private void SetFill(float share)
    {
        if (healthFill is not null)
        {
            healthFill.FillAmount = share;
        }
    }

    private void SetColliderEnabled(bool enabled)
    {
        if (coll is not null)
        {
            coll.Enabled = enabled;
        }
    }
}
