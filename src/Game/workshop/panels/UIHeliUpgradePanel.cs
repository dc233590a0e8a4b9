using System.Globalization;
using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.Audio;
using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Panels;

/// <summary>
/// The level-up sheet: the stat sheet with what the next level adds, then either the buildings the base still
/// needs or the experience and fuel the level costs, and the upgrade button.
/// </summary>
public class UIHeliUpgradePanel : UIHeliInfoPanel
{
    /// <summary>How a gain of the next level follows the stat it adds to.</summary>
    public const string extraStatFormat = "<color=#56D1E0> +{0}</color>";

    /// <summary>The colour of the building levels in the requirement lines.</summary>
    public const string RequirementColor = "#56D1E0";

    /// <summary>A cost's owned amount when the player is short, and when not.</summary>
    public const string ShortHex = "FF0000";
    public const string EnoughHex = "B0B0B0";

    public GameObject? xpNotEnough;
    public Label? xpRequired;
    public GameObject? flNotEnough;
    public Label? fuelRequired;
    public Image? healthUpgradedFill;
    public Image? damageUpgradedFill;

    /// <summary>Stands where the costs and the button would, for a helicopter at its last level.</summary>
    public GameObject? maxLevelReachedBoxGO;

    public Button? upgradeBtn;

    /// <summary>The experience and fuel costs.</summary>
    public GameObject? requirementsCurrencyObject;

    /// <summary>The building levels the next level needs and the base lacks.</summary>
    public Label? requirementsBuildingsText;

    public GameObject? lockedUpgradeButton;

    /// <summary>The helicopter shown.</summary>
    public PlayerDataBase.HelicopterData? HelicopterData { get; private set; }

    public override void Setup(PlayerDataBase.HelicopterData helicopterData, bool fromResearch)
    {
        HelicopterData = helicopterData;
        base.Setup(helicopterData, fromResearch);
        var kind = Catalog.GetHelicopterData(helicopterData.id);
        var level = helicopterData.level;
        var canLevel = level + 1 < kind.MaxUpgrade;
        maxLevelReachedBoxGO?.Toggle(!canLevel);
        upgradeBtn?.GameObject.Toggle(canLevel);
        if (!canLevel)
        {
            requirementsCurrencyObject?.Toggle(false);
            requirementsBuildingsText?.GameObject.Toggle(false);
            lockedUpgradeButton?.Toggle(false);
            return;
        }

        ShowGains(kind, level);
        var record = Services.OwnRecord;
        var met = record.CheckBaseLevelRequirement(level + 1, kind);
        requirementsCurrencyObject?.Toggle(met);
        requirementsBuildingsText?.GameObject.Toggle(!met);
        lockedUpgradeButton?.Toggle(!met);
        if (!met)
        {
            requirementsBuildingsText?.Text = Utils.GetLevelRequirementsText(kind.GetRequirements(level + 1), record.GetLevels(), RequirementColor);
            return;
        }

        var next = kind.GetUpgrade(level + 1);
        ShowCost(xpRequired, xpNotEnough, helicopterData.xp, next.xp_upgrade_cost);
        ShowCost(fuelRequired, flNotEnough, record.FL, next.fl_upgrade_cost);
    }

    /// <summary>Raises the helicopter a level; an ability the level unlocks for the first time is announced.</summary>
    public void OnClickUpgrade()
    {
        if (HelicopterData is null)
        {
            return;
        }

        Services.Sound?.PlaySfx(Sfx.UIButtonBuy);
        var instanceId = HelicopterData.instanceId;
        HeliAbility? unlocked = null;
        if (Services.Actions.Issue(() => PlayerProfileV2.UpgradeHelicopter(instanceId, out unlocked)) && unlocked is { } ability)
        {
            Services.Popups?.ShowPopup<UIPopupAbilityUnlocked>(PopupType.AbilityUnlocked).Setup(ability);
        }
    }

    /// <summary>The owned amount, red when short, over the cost; 64-bit amounts (fuel) stay whole.</summary>
    public static string CostLine(long owned, long cost) =>
        "<color=#" + (owned < cost ? ShortHex : EnoughHex) + ">" + owned.ToString("N0", CultureInfo.InvariantCulture) + "</color> / "
        + cost.ToString("N0", CultureInfo.InvariantCulture);

    private static void ShowCost(Label? line, GameObject? notEnough, long owned, long cost)
    {
        line?.Text = CostLine(owned, cost);
        notEnough?.Toggle(owned < cost);
    }

    private void ShowGains(Catalog.HelicopterData kind, int level)
    {
        var current = kind.GetUpgrade(level);
        var next = kind.GetUpgrade(level + 1);
        var last = kind.GetUpgrade(kind.MaxUpgrade - 1);
        damageText?.Text += Gain((kind.FireRate * (next.attack - current.attack)).ToString(CultureInfo.InvariantCulture));
        damageUpgradedFill?.FillAmount = Share(next.attack, last.attack);
        healthText?.Text += Gain(next.hp - current.hp);
        healthUpgradedFill?.FillAmount = Share(next.hp, last.hp);
        powerLevel?.Text += Gain(next.power_level - current.power_level);
        healTimeText?.Text += Gain(Utils.FormatTime((next.cooldown - current.cooldown) * Milliseconds.PerSecond, false));
        heliLevel?.Text += " <color=#" + HeaderHex + ">> Level " + (level + 2).ToString(CultureInfo.InvariantCulture) + "</color>";
    }

    private static string Gain(object gain) => string.Format(CultureInfo.InvariantCulture, extraStatFormat, gain);
}
