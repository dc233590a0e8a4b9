using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.Audio;
using Korvane.Core.Pools;
using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Workshop.Abilities;
using Korvane.Workshop.Boosts;
using Skyraid.Platform.Scene;

namespace Korvane.Workshop.Panels;

/// <summary>
/// What a helicopter carries into its next raid: the attack and health boosts and one consumable ability, with a
/// picker of the abilities the player can carry. Equipment opens at <see cref="UnlockLevel"/>; below it only
/// the locked cover shows.
/// </summary>
public class UIHeliBoostPanel : Component
{
    /// <summary>The player level from which helicopters carry boosts and abilities.</summary>
    public const int UnlockLevel = 7;

    /// <summary>Attack boost, health boost, ability, in that order.</summary>
    public UIHeliBoost[] items = [];

    /// <summary>The template of a picker row.</summary>
    public Template? pickerPrefab;

    public Transform? pickerParent;
    public GameObject? pickerGO;
    public GameObject? lockedGO;
    public GameObject? unlockedGO;
    public PlayerDataBase.HelicopterData? helicopter;

    private IDisposable? consumables;

    private RunServicesLink services;

    private RunServices Services => services.Get();

    /// <summary>The player level is read on every showing; only an open panel follows the stock.</summary>
    public override void OnActivate()
    {
        pickerGO?.SetActive(false);
        var unlocked = (Services.Record?.Level ?? 0) >= UnlockLevel;
        unlockedGO?.Toggle(unlocked);
        lockedGO?.Toggle(!unlocked);
        if (unlocked)
        {
            consumables ??= Services.Subscribe(this, PlayerDataEvent.CONSUMABLES, Reload, invokeImmediate: false);
        }
    }

    public override void OnDeactivate()
    {
        consumables?.Dispose();
        consumables = null;
    }

    public void Setup(PlayerDataBase.HelicopterData helicopterData)
    {
        ArgumentNullException.ThrowIfNull(helicopterData);
        helicopter = helicopterData;
        var id = helicopterData.instanceId;
        if (items.Length < 3)
        {
            return;
        }

        items[0].Setup(BoostType.HeliAttack, id);
        items[1].Setup(BoostType.HeliHealth, id);

        // The stored ability shows whether or not it is switched on; a helicopter that never had one shows the empty slot.
        items[2].Setup(helicopterData.equippedItems.ability, id);
    }

    /// <summary>The stock changed: the items again, and an open picker rebuilt.</summary>
    public void Reload()
    {
        var current = Current;
        if (current is null)
        {
            return;
        }

        Setup(current);
        TogglePicker(true);
    }

    /// <summary>Opens the picker, or closes an open one; <paramref name="reloading"/> rebuilds an open picker and leaves a closed one.</summary>
    public void TogglePicker(bool reloading)
    {
        var open = pickerGO?.ActiveSelf == true;
        if (open && !reloading)
        {
            pickerGO!.SetActive(false);
            return;
        }

        var current = Current;
        if ((reloading && !open) || current is null || pickerParent is null || pickerPrefab is null)
        {
            return;
        }

        pickerParent.DespawnAll();
        pickerGO?.SetActive(true);
        foreach (var choice in Choices(Services.OwnRecord, current))
        {
            SimplePool.Spawn<UIHeliSpell>(pickerPrefab, pickerParent)?.Setup(choice, OnClickPickerItem);
        }
    }

    /// <summary>
    /// What the picker offers: every ability the player can carry (those of the owned kinds and those with
    /// charges), less those this helicopter has by its own kind and level, in the set's order.
    /// </summary>
    public static List<HeliAbility> Choices(PlayerDataBase record, PlayerDataBase.HelicopterData helicopterData)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(helicopterData);
        if (record is not PlayerDataClient client)
        {
            return [];
        }

        var own = helicopterData.GetUnlockedAbilities();
        return [.. client.GetUnlockedAbilities().Where(a => !own.Contains(a))];
    }

    /// <summary>An ability without a charge opens the shop for it and leaves the picker open; one with charges is carried.</summary>
    public void OnClickPickerItem(HeliAbility type)
    {
        var current = Current;
        if (current is null)
        {
            return;
        }

        if (Services.OwnRecord.consumables.GetAbilityCount(type) <= 0)
        {
            Services.Popups?.ShowPopup<UIPopupGetBoosts>(PopupType.GetBoosts).Setup(RewardType.AB, (int)type);
            return;
        }

        pickerGO?.SetActive(false);
        var instanceId = current.instanceId;
        Services.Actions.Issue(() => PlayerProfileV2.EquipHelicopterItem(instanceId, RewardType.AB, (int)type, true));
    }

    public void OnClickClosePicker()
    {
        Services.Sound?.PlaySfx(Sfx.UIPopupClose);
        pickerGO?.SetActive(false);
    }

    /// <summary>The helicopter shown as the record has it now: a resync may have replaced the record's objects.</summary>
    private PlayerDataBase.HelicopterData? Current =>
        helicopter is null ? null : Services.Record?.helicopters.Find(h => h.instanceId == helicopter.instanceId) ?? helicopter;
}
