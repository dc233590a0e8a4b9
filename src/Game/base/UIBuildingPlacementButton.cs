using System.Globalization;
using Korvane.Core;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Base;

/// <summary>
/// One entry of the building catalogue: a catalog kind with how many the player owns of the allowed number, or a
/// stored building with its level. Exactly one of <see cref="ItemId"/> and <see cref="Building"/> is set.
/// </summary>
public sealed class UIBuildingPlacementButton : Component
{
    public Image? icon;
    public Label? buildingName;
    public Button? buildingButton;
    public Label? bottomText;

    /// <summary>The lock over a kind whose first level the base cannot build yet; it can still be tapped.</summary>
    public GameObject? locked;

    public Action<UIBuildingPlacementButton>? onClickAction;

    private RunServicesLink services;

    /// <summary>The catalog id of a catalog entry; none for a stored building.</summary>
    public string? ItemId { get; private set; }

    /// <summary>The stored building of a storage entry; none for a catalog entry.</summary>
    public PlayerDataBase.BuildingData? Building { get; private set; }

    public override void OnCreate() => buildingButton?.OnClick.AddListener(OnClick);

    /// <summary>A catalog kind: the owned count over the allowed one, locked while its first level is out of reach.</summary>
    public void Setup(string itemId, Action<UIBuildingPlacementButton>? onClick)
    {
        ItemId = itemId;
        Building = null;
        onClickAction = onClick;
        var record = services.Get().OwnRecord;
        var kind = Catalog.GetBuildingData(itemId);
        ShowKind(itemId, 0);
        bottomText?.Text = record.GetBuildingCount(itemId).ToString(CultureInfo.InvariantCulture) + "/"
            + record.GetBuildingMaxCount(itemId).ToString(CultureInfo.InvariantCulture);
        locked?.Toggle(!record.CheckBaseLevelRequirement(0, kind));
    }

    /// <summary>A stored building, by its kind and level.</summary>
    public void Setup(PlayerDataBase.BuildingData building, Action<UIBuildingPlacementButton>? onClick)
    {
        ArgumentNullException.ThrowIfNull(building);
        ItemId = null;
        Building = building;
        onClickAction = onClick;
        ShowKind(building.id, Math.Max(building.level, 0));
        bottomText?.Text = "Level " + (building.level + 1).ToString(CultureInfo.InvariantCulture);
        locked?.Toggle(false);
    }

    public void OnClick() => onClickAction?.Invoke(this);

    private void ShowKind(string id, int level)
    {
        buildingName?.Text = Catalog.GetBuildingData(id).name.ToUpperInvariant();
        if (icon is null)
        {
            return;
        }

        Managers.Asset.GetBuilding(id).ShowIcon(icon, level);
    }
}
