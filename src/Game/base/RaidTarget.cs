using Korvane.Core;
using Korvane.Core.Audio;
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.Raid;
using Skyraid.Platform.Scene;

namespace Korvane.Base;

/// <summary>
/// A building as the target of a raid: it takes hits while it is in view, heals, is stunned for a number of hits,
/// may be covered by red blocker towers, and dies. Hits land only on a base set up for a raid.
/// </summary>
public sealed class RaidTarget(UpgradableBaseObject building)
{
    /// <summary>The callback every building starts with and goes back to when it leaves the base.</summary>
    public static readonly Action<UpgradableBaseObject> NoDestruction = static _ => { };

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

    // Set by a raid set-up, cleared by an own-base one: hits land only on a base being raided.
    private bool raidSetUp;

    public float MaxHealth { get; private set; }

    public float CurrentHealth => currentHealth;

    public bool FullHealth => currentHealth >= MaxHealth;

    public bool Stunned => stunCount > 0;

    public bool IsRedProtected => redMageCount > 0;

    /// <summary>The building is on the flying helicopter's stretch and in the game camera's view (raid loads only).</summary>
    public bool InFrustum
    {
        get
        {
            var states = building.Services.Base?.baseObjectState;
            return states is not null && dataIndex >= 0 && dataIndex < states.Length && states[dataIndex].inFrustum;
        }
    }

    /// <summary>
    /// Damage in a raid; true when the hit landed, and its number shows over the building. A negative damage is a
    /// share of full health (a main building takes all of it). Hits land only while a raid is on and on a base set
    /// up for it; an unforced hit only while the building is in view, and a red one not while a red blocker covers it.
    /// </summary>
    public bool Hit(float damage, HeliAbilityColor heliAbilityColor, bool force)
    {
        var game = building.Services.Get<GameManager>();
        if (game is not { Attacking: true } || !raidSetUp || destroyed || (!force && !InFrustum)
            || (!force && heliAbilityColor == HeliAbilityColor.Red && redMageCount > 0))
        {
            return false;
        }

        if (damage < 0f)
        {
            damage = building is BaseObject ? MaxHealth : -damage * MaxHealth;
        }

        game.ShowPoints(building.Transform.Position, (int)damage, false);

        currentHealth = MathF.Max(currentHealth - damage, 0f);
        building.SetFill(currentHealth / MaxHealth);
        building.healthCanvasObject?.Toggle(currentHealth < MaxHealth);
        if (stunCount > 0 && --stunCount == 0)
        {
            UnStun();
        }

        if (currentHealth <= 0f)
        {
            building.Die();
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
        building.SetFill(currentHealth / MaxHealth);
        if (building.Services.Pools?.BaseHealEffect is { } heal)
        {
            SimplePool.Spawn(heal, building.Transform.Position, building.Transform.Rotation);
        }
    }

    /// <summary>Stuns the building for its next accepted hits; a new stun replaces the count and keeps the effect that shows.</summary>
    public void Stun(int disableStunHitCount, Template stunEffectTemplate)
    {
        stunEffect ??= SimplePool.Spawn(stunEffectTemplate, building.Transform.Position, building.Transform.Rotation);
        stunCount = disableStunHitCount;
    }

    /// <summary>Full health and standing again, set up for a raid (<paramref name="attacking"/>) or not.</summary>
    internal void Reset(float maxHealth, bool attacking)
    {
        MaxHealth = currentHealth = maxHealth;
        destroyed = false;
        raidSetUp = attacking;
        if (attacking)
        {
            redMageCount = 0;
        }
    }

    internal void UnStun()
    {
        if (stunEffect is null)
        {
            return;
        }

        stunCount = 0;
        SimplePool.Despawn(stunEffect);
        stunEffect = null;
    }

    /// <summary>The wreck in place of the building, the bang for an ordinary building or the headquarters, then the report.</summary>
    internal void Die()
    {
        destroyed = true;
        building.ToggleRenderObjects(false);
        building.healthCanvasObject?.Toggle(false);
        building.destroyedObject?.Toggle(true);
        var slot = building.basePosition?.ForcedPlaceable ?? Catalog.BaseBuildingType.none;
        if (slot is Catalog.BaseBuildingType.none or Catalog.BaseBuildingType.headquarter)
        {
            SoundFxManager.Instance?.PlaySfx(Sfx.ExplosionBuilding);
            building.Services.Cameras?.GetCamera<GamePlayCamera>(GameCameraType.Game)?.Rumble(0.1f);
        }

        onDestroyed(building);
        building.SetColliderEnabled(false);
        UnStun();
    }
}
