using System.Globalization;
using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.Audio;
using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Workshop.Abilities;
using Korvane.Workshop.Boosts;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Panels;

/// <summary>
/// One item of the equipment panel: a stat boost, or the consumable ability the helicopter carries. Exactly one
/// of <see cref="boost"/> and <see cref="ability"/> is set, by the set-up used.
/// </summary>
public class UIHeliBoost : Component
{
    public const string ActiveWord = "Active";
    public const string InactiveWord = "Tap to Activate";
    public const string EmptyWord = "Empty";

    public Label? ownedText;
    public Label? activeText;
    public Label? boostNameText;
    public Image? activeTick;
    public Image? boostIcon;

    /// <summary>The letters drawn on the icon.</summary>
    public Label? glyphText;

    /// <summary>The backing of resisting abilities.</summary>
    public Image? iconBg;

    /// <summary>The equip effect, replayed on every equip.</summary>
    public GameObject? particles;

    public BoostType? boost;
    public HeliAbility? ability;

    /// <summary>The instance id of the helicopter the item equips.</summary>
    public string helicopterId = string.Empty;

    private RunServicesLink services;

    private RunServices Services => services.Get();

    /// <summary>The helicopter as the record has it now: a resync may have replaced the one the item was set up with.</summary>
    private PlayerDataBase.HelicopterData? Helicopter => Services.Record?.helicopters.Find(h => h.instanceId == helicopterId);

    public override void OnCreate() => particles?.SetActive(false);

    public void Setup(BoostType type, string heliId)
    {
        boost = type;
        ability = null;
        helicopterId = heliId;
        var stock = Services.Record?.consumables.GetBoostCount(type) ?? 0;
        ShowState(stock, Helicopter?.equippedItems.IsBoostEquipped(type) == true);
        Utils.SetRewardSpriteAndName(RewardType.SB, (int)type, boostIcon, boostNameText, iconBg, null);
        glyphText?.Text = AbilityLooks.Current.Glyph(type);
        ShowIcon();
    }

    public void Setup(HeliAbility type, string heliId)
    {
        boost = null;
        ability = type;
        helicopterId = heliId;
        var charges = Services.Record?.consumables.GetAbilityCount(type) ?? 0;
        ShowState(charges, Helicopter?.equippedItems.abilityEquipped == true);
        if (type == HeliAbility.None)
        {
            boostIcon?.Enabled = false;
            glyphText?.Text = string.Empty;
            boostNameText?.Text = EmptyWord;
            iconBg?.Enabled = false;
            return;
        }

        boostNameText?.Text = AbilityIcon.Show(type, boostIcon, iconBg, glyphText).displayName;
        ShowIcon();
    }

    /// <summary>
    /// Switches the item on or off for the helicopter. A boost out of stock opens the boost shop instead; an
    /// ability slot that never held one opens the picker. The rules publish the change, which redraws the item.
    /// </summary>
    public void ToggleEquip()
    {
        var helicopter = Helicopter;
        if (helicopter is null)
        {
            return;
        }

        var instanceId = helicopterId;
        bool wasOn;
        bool issued;
        if (boost is { } type)
        {
            if (Services.OwnRecord.consumables.GetBoostCount(type) <= 0)
            {
                Services.Popups?.ShowPopup<UIPopupGetBoosts>(PopupType.GetBoosts).Setup(RewardType.SB, (int)type);
                return;
            }

            wasOn = helicopter.equippedItems.IsBoostEquipped(type);
            issued = Services.Actions.Issue(() => PlayerProfileV2.EquipHelicopterItem(instanceId, RewardType.SB, (int)type, !wasOn));
        }
        else
        {
            var stored = helicopter.equippedItems.ability;
            if (stored == HeliAbility.None)
            {
                GetComponentInParent<UIHeliBoostPanel>(includeInactive: true)?.TogglePicker(false);
                return;
            }

            wasOn = helicopter.equippedItems.abilityEquipped;
            issued = Services.Actions.Issue(() => PlayerProfileV2.EquipHelicopterItem(instanceId, RewardType.AB, (int)stored, !wasOn));
        }

        if (issued && !wasOn)
        {
            ReplayParticles();
        }
    }

    public void OnClickToggle()
    {
        Services.Sound?.PlaySfx(Sfx.UIButtonBuy);
        ToggleEquip();
    }

    /// <summary>The ability item picks another ability; a boost item switches as the toggle does.</summary>
    public void OnClickSelect()
    {
        if (ability is not null)
        {
            GetComponentInParent<UIHeliBoostPanel>(includeInactive: true)?.TogglePicker(false);
            return;
        }

        ToggleEquip();
    }

    public void OnClickMoreInfo()
    {
        Services.Sound?.PlaySfx(Sfx.UIPopupClose);
        Services.Popups?.ShowPopup<UIPopupGeneric>(PopupType.Generic)
            .Setup("HELICOPTER BOOST ACTIVATION", "Activating helicopter boosts makes your helicopter stronger for the next attack");
    }

    /// <summary>An icon whose sprite the assets lack stays off rather than a white square.</summary>
    private void ShowIcon() => boostIcon?.Enabled = boostIcon.Sprite is not null;

    private void ShowState(int owned, bool equipped)
    {
        ownedText?.Text = string.Format(CultureInfo.InvariantCulture, "{0} owned", owned);
        activeTick?.Enabled = equipped;
        activeText?.Text = equipped ? ActiveWord : InactiveWord;
    }

    private void ReplayParticles()
    {
        particles?.SetActive(false);
        particles?.SetActive(true);
    }
}
