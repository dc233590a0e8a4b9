using System.Globalization;
using Korvane.Backend;
using Korvane.Backend.Notifications;
using Korvane.Core;
using Korvane.Core.Audio;
using Korvane.Core.UI.Preview;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.Widgets;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Base;

/// <summary>
/// One building before it is built or upgraded: a live model of the level to come, its stats with what the
/// level adds, the time and price, and the build or upgrade button, or the requirements the base does not meet
/// yet. The upgrade view shows a building of the base; the build view a catalog kind for an empty slot, or a main
/// building the player does not own yet.
/// </summary>
public class UIScreenBuildingInspector : UIScreen
{
    /// <summary>The change events after which an open inspector reads the record again.</summary>
    public const PlayerDataEvent Events = PlayerDataEvent.SC | PlayerDataEvent.FL | PlayerDataEvent.BUILDING;

    /// <summary>The colour of the requirement numbers.</summary>
    public const string RequirementColor = "#56D1E0";

    /// <summary>A cost line's amount when the player is short, and when not.</summary>
    public static readonly Color ShortColor = Utils.HexToColor("E5534B");
    public static readonly Color EnoughColor = Utils.HexToColor("FFFFFF");

    public RawImage? buildingImage;
    public Label? buildingName;
    public Label? levelTitle;
    public GameObject? specialAttackObject;
    public Label? specialAttack;

    /// <summary>The build or upgrade time; its parent is the time area.</summary>
    public Label? timerText;

    /// <summary>The unmet requirements; its parent is the requirements area.</summary>
    public Label? requirements;

    public Label? descriptionText;

    /// <summary>The price and the player's amount of its currency, shown while the level can be started.</summary>
    public GameObject? priceArea;

    public Label? productCountAvailable;
    public UICurrencyIcon? productCountAvailableImage;
    public Label? productCountNeeded;
    public UICurrencyIcon? productCountNeededImage;

    public Button? buildButton;
    public Label? buildButtonText;

    /// <summary>The stat rows; the first row's parent is the stats area.</summary>
    public UIBuildingStats[] stats = [];

    /// <summary>The blueprint cost (entry 0) and a currency cost (entry 1) of an upgrade.</summary>
    public UICostItem[] costs = [];
    public GameObject? costsGO;

    /// <summary>Stands in place of the build button while requirements are unmet.</summary>
    public GameObject? lockedButton;

    /// <summary>Stands in place of the upgrade button on a building at its last level.</summary>
    public GameObject? maxLevelObject;

    public Label? moreInfoText;

    /// <summary>The building, placeholder or empty slot inspected.</summary>
    public PlayerBaseObject? selectedObject;

    /// <summary>The catalog id to build in the build view; the tutorial reads it.</summary>
    public string selectedId = string.Empty;

    private PlayerDataBase Record => Services.OwnRecord;

    // Followed for the screen's life, read only while shown: a hidden inspector is filled anew when opened.
    public override void OnCreate() => Services.Subscribe(this, Events, ReInitializeWhileShown, invokeImmediate: false);

    /// <summary>The inspector stands over the base without hiding it, and holds the camera still while it does.</summary>
    public override void OnActivate()
    {
        base.OnActivate();
        Services.Cameras?.HoldBaseCamera(this, true);
        Services.Sound?.PlaySfx(Sfx.StructureSelected);
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        RenderTextureCamera.instance?.Disable();
    }

    /// <summary>The upgrade view of a building of the base; at its last level it shows that level and offers no upgrade.</summary>
    public void Initialize(UpgradableBaseObject selected)
    {
        ArgumentNullException.ThrowIfNull(selected);
        selectedObject = selected;
        var building = selected.buildingData;
        var kind = Catalog.GetBuildingData(building.id);
        var level = Math.Max(building.level, 0);
        var nextLevel = building.level + 1;

        // A resync may have raised the building to its last level while the inspector was open.
        if (nextLevel >= kind.MaxUpgrade)
        {
            ShowLastLevel(kind, Math.Min(level, kind.MaxUpgrade - 1));
            return;
        }

        var current = building.level >= 0 ? kind.upgrades[building.level] : null;
        var next = kind.upgrades[nextLevel];
        ShowKind(kind, nextLevel);
        levelTitle?.Text = string.Format(
            CultureInfo.InvariantCulture,
            "Level {0} <color=#" + Utils.Color32ToHex(Palette.popupHeader.ToColor32()) + ">> Level {1}</color>",
            nextLevel,
            nextLevel + 1);
        var anyStat = ShowStats(current ?? next, current is null ? null : next, kind.id);
        timerText?.Text = Utils.FormatTime(next.upgrade_time * 1000L, true);
        ShowDescription(kind, anyStat);
        BindButton(Upgrade, "UPGRADE");
        ShowPrice(kind, next, grouped: true);
        ShowCosts(next);
        HandleLocked(kind, nextLevel);
        Finish();
    }

    /// <summary>
    /// The build view of catalog kind <paramref name="itemId"/> on the slot of <paramref name="selected"/>: an
    /// empty-slot marker, or the placeholder of a main building the player does not own yet.
    /// </summary>
    public void Initialize(PlayerBaseObject selected, string itemId)
    {
        ArgumentNullException.ThrowIfNull(selected);
        selectedObject = selected;
        selectedId = itemId;
        var kind = Catalog.GetBuildingData(itemId);
        var first = kind.upgrades[0];
        ShowKind(kind, 0);
        levelTitle?.Text = "Level 1";
        var anyStat = ShowStats(first, null, itemId);

        // The description stands where the stats would, so it shows for a kind without stats, as in the upgrade view.
        ShowDescription(kind, anyStat);
        timerText?.Text = Utils.FormatTime(first.upgrade_time * 1000L, true);
        BindButton(Build, kind.type == BUILDING_TYPE.main ? "UNLOCK" : "BUILD");
        ShowPrice(kind, first, grouped: false);
        costsGO?.Toggle(false);
        HandleLocked(kind, 0);
        Finish();
    }

    /// <summary>Shows again what is inspected, after a change of the record; an inspector showing nothing stays so.</summary>
    public void ReInitialize()
    {
        switch (selectedObject)
        {
            case UpgradableBaseObject { buildingData.IsPlaceHolder: false } building:
                Initialize(building);
                break;
            case PlayerBaseObject slot when slot is UpgradableBaseObject or SelectableBaseObject && selectedId.Length > 0:
                Initialize(slot, selectedId);
                break;
        }
    }

    /// <summary>Builds the kind of the build view on the slot; the base reloads with the construction.</summary>
    public void Build()
    {
        var slot = selectedObject?.basePosition?.Index ?? -1;
        var id = selectedId;
        if (Services.Actions.Issue(() => PlayerProfileV2.BuyBuilding(id, slot)))
        {
            Services.Base?.CancelSelection();
            Services.Sound?.PlaySfx(Sfx.StartBuilding);
        }
    }

    /// <summary>Starts the upgrade of the building of the upgrade view; the player is asked once about notifications.</summary>
    public void Upgrade()
    {
        if (selectedObject is not UpgradableBaseObject building)
        {
            return;
        }

        var instanceId = building.buildingData.instanceId;
        if (Services.Actions.Issue(() => PlayerProfileV2.StartBuildingUpgrade(instanceId)))
        {
            Services.Base?.CancelSelection();
            Services.Sound?.PlaySfx(Sfx.StartBuilding);
            NotificationMgr.AskPermission(false);
        }
    }

    private void ReInitializeWhileShown()
    {
        if (IsActiveAndEnabled)
        {
            ReInitialize();
        }
    }

    /// <summary>Back to where the player came from: the building's panel, the catalogue of the slot, or the base.</summary>
    public override void OnCloseScreen()
    {
        var screens = Services.Screens;
        switch (selectedObject)
        {
            case UpgradableBaseObject { buildingData.IsPlaceHolder: false } building:
                screens?.ShowScreen<UIScreenBaseObjectSelected>(ScreenType.BaseObjectSelected, hideAllScreens: true)?.Initialize(building);
                break;
            case { basePosition.ForcedPlaceable: not Catalog.BaseBuildingType.none }:
                Services.Base?.CancelSelection();
                break;
            case { } slot:
                screens?.ShowScreen<UIScreenBuildingSelector>(ScreenType.BuildingSelector, hideAllScreens: true)?.Initialize(slot);
                break;
        }

        base.OnCloseScreen();
    }

    /// <summary>Lays the rows out again at once: they change size with what they show.</summary>
    public void RefreshLayout()
    {
        var group = GetComponentInChildren<LayoutGroup>(includeInactive: false);
        if (group is not null)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(group.RectTransform);
        }
    }

    private static ColorsData Palette => Managers.Asset.colors;


    private GameObject? StatsArea => stats.Length > 0 ? stats[0].Transform.Parent?.GameObject : null;

    private GameObject? TimeArea => timerText?.Transform.Parent?.GameObject;

    private GameObject? RequirementsArea => requirements?.Transform.Parent?.GameObject;

    /// <summary>What every view shows of the kind: its name, the model of <paramref name="level"/>, the tooltip and the attack kind.</summary>
    private void ShowKind(Catalog.BuildingData kind, int level)
    {
        buildingName?.Text = kind.name.ToUpperInvariant();
        moreInfoText?.Text = kind.tooltip;
        if (buildingImage is not null)
        {
            RenderTextureCamera.instance?.Setup(kind.id, level, buildingImage);
        }

        var attack = kind switch
        {
            Catalog.TurretData turret => Utils.GetAttackName(turret.special_attack),
            Catalog.MineData mine => Utils.GetAttackName(mine.attack_type),
            _ => null,
        };
        specialAttackObject?.Toggle(attack is not null);
        specialAttack?.Text = attack ?? string.Empty;
    }

    /// <summary>The upgrade view of a building with no level above it: that level's stats, no price and no button.</summary>
    private void ShowLastLevel(Catalog.BuildingData kind, int level)
    {
        ShowKind(kind, level);
        levelTitle?.Text = string.Format(CultureInfo.InvariantCulture, "Level {0}", level + 1);
        var anyStat = ShowStats(kind.upgrades[level], null, kind.id);
        ShowDescription(kind, anyStat);
        buildButton?.GameObject.Toggle(false);
        TimeArea?.Toggle(false);
        priceArea?.Toggle(false);
        RequirementsArea?.Toggle(false);
        lockedButton?.Toggle(false);
        costsGO?.Toggle(false);
        maxLevelObject?.Toggle(true);
        Finish();
    }

    private bool ShowStats(Catalog.BuildingData.BuildingUpgrade current, Catalog.BuildingData.BuildingUpgrade? next, string id)
    {
        var any = false;
        foreach (var row in stats)
        {
            any |= row.Show(current, next, id);
        }

        StatsArea?.Toggle(any);
        return any;
    }

    // The description stands in for the stats of a building that has none of the rows' kinds.
    private void ShowDescription(Catalog.BuildingData kind, bool anyStat)
    {
        var shown = !anyStat && !string.IsNullOrEmpty(kind.description);
        descriptionText?.GameObject.Toggle(shown);
        descriptionText?.Text = shown ? kind.description : string.Empty;
    }

    private void BindButton(Action action, string caption)
    {
        maxLevelObject?.Toggle(false);
        buildButton?.GameObject.Toggle(true);
        buildButton?.OnClick.RemoveAllListeners();
        buildButton?.OnClick.AddListener(() =>
        {
            Services.Sound?.PlaySfx(Sfx.UIButtonBuy);
            action();
        });
        buildButtonText?.Text = caption;
    }

    /// <summary>The cash mine is paid in fuel, every other building in cash.</summary>
    private void ShowPrice(Catalog.BuildingData kind, Catalog.BuildingData.BuildingUpgrade row, bool grouped)
    {
        var inFuel = kind.id == "sc_mine";
        var currency = inFuel ? RewardType.FL : RewardType.SC;
        var price = inFuel ? row.fl_upgrade_cost : row.sc_upgrade_cost;
        var owned = inFuel ? Record.FL : Record.SC;
        productCountAvailableImage?.Show(currency);
        productCountNeededImage?.Show(currency);
        productCountAvailable?.Text = Utils.FormatNumber(owned, true);
        productCountNeeded?.Text = grouped ? price.ToString("N0", CultureInfo.InvariantCulture) : price.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The blueprint cost area of an upgrade: shown only when the level asks for blueprints.</summary>
    private void ShowCosts(Catalog.BuildingData.BuildingUpgrade next)
    {
        var (tier, count) = next.bp_upgrade_cost;
        var shown = count > 0;
        costsGO?.Toggle(shown);
        if (!shown)
        {
            return;
        }

        if (costs.Length > 0)
        {
            var owned = Record.blueprintsData.GetCommonCount(tier);
            Fill(costs[0], RewardType.BP, owned.ToString(CultureInfo.InvariantCulture) + "/" + count.ToString(CultureInfo.InvariantCulture), owned < count);
            costs[0].tint?.Color = Palette.GetTierColor(tier);
        }

        if (costs.Length < 2)
        {
            return;
        }

        costs[1].GameObject.Toggle(next.fl_upgrade_cost > 0 || next.sc_upgrade_cost > 0);
        if (next.fl_upgrade_cost > 0)
        {
            Fill(costs[1], RewardType.FL, CostText(Record.FL, next.fl_upgrade_cost), Record.FL < next.fl_upgrade_cost);
        }

        // A level with both prices shows the cash one here.
        if (next.sc_upgrade_cost > 0)
        {
            Fill(costs[1], RewardType.SC, CostText(Record.SC, next.sc_upgrade_cost), Record.SC < next.sc_upgrade_cost);
        }
    }

    private static string CostText(long owned, int price) =>
        Utils.FormatNumber(owned, false) + "/" + price.ToString("N0", CultureInfo.InvariantCulture);

    private static void Fill(UICostItem item, string currency, string text, bool isShort)
    {
        item.icon?.Show(currency);
        if (item.amountText is { } label)
        {
            label.Text = text;
            label.Color = isShort ? ShortColor : EnoughColor;
        }
    }

    /// <summary>The button, time and price while the base meets the level's requirements; else the unmet ones, line by line.</summary>
    private void HandleLocked(Catalog.BuildingData kind, int level)
    {
        var ok = Record.CheckBaseLevelRequirement(level, kind);
        TimeArea?.Toggle(ok);
        buildButton?.GameObject.Toggle(ok);
        priceArea?.Toggle(ok);
        RequirementsArea?.Toggle(!ok);
        lockedButton?.Toggle(!ok);
        if (ok)
        {
            return;
        }

        // The requirements take the place of the stats and of the description.
        StatsArea?.Toggle(false);
        descriptionText?.GameObject.Toggle(false);
        requirements?.Text = Utils.GetLevelRequirementsText(kind.GetRequirements(level), Record.GetLevels(), RequirementColor);
        costsGO?.Toggle(false);
    }

    private void Finish()
    {
        GameObject.Toggle(true);
        RefreshLayout();
    }
}
