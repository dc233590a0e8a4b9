using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.Audio;
using Korvane.Core.Pools;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.Progression;
using Skyraid.Platform.Scene;
using static Korvane.Base.UIBuildingCategoryButton;

namespace Korvane.Base;

/// <summary>
/// The building catalogue of an empty slot: by tab the defences and the mines of the catalog, or the buildings in
/// storage. A catalog kind leads to the inspector's build view; a stored building is placed on the slot at once.
/// </summary>
public class UIScreenBuildingSelector : UIScreen
{
    /// <summary>How long the camera takes to the slot.</summary>
    public const float FocusSeconds = 0.1f;

    /// <summary>Where the entries stand.</summary>
    public Transform? layoutParent;

    /// <summary>The template the entries are spawned from, through the pool.</summary>
    public Template? buildingPlacementPrefab;

    public UIBuildingCategoryButton[] categoryButtons = [];

    /// <summary>The empty-slot marker whose slot receives the building.</summary>
    public PlayerBaseObject? baseObject;

    public eBuildingCategory currentlySelectedCategory = eBuildingCategory.None;

    public override void OnActivate()
    {
        base.OnActivate();
        Services.Sound?.PlaySfx(Sfx.StructureSelected);
    }

    /// <summary>Opens on the slot of <paramref name="obj"/>, on the defences, or on the mines while the tutorial asks for a mine.</summary>
    public void Initialize(PlayerBaseObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        baseObject = obj;
        Services.Cameras?.GetCamera<PlayerBaseCamera>(GameCameraType.Base)?.SetFocusObject(obj.Transform, FocusSeconds, keepFocus: true);
        currentlySelectedCategory = eBuildingCategory.None;
        CategorySelected(TutorialAsksForMine() ? eBuildingCategory.mine : eBuildingCategory.defensive);
    }

    /// <summary>Lists the category's entries; choosing the tab already shown leaves the list as it is.</summary>
    public void CategorySelected(eBuildingCategory category)
    {
        if (category == currentlySelectedCategory)
        {
            return;
        }

        currentlySelectedCategory = category;
        foreach (var tab in categoryButtons)
        {
            tab.SetHighlighted(tab.Category == category);
        }

        if (layoutParent is null || buildingPlacementPrefab is null)
        {
            return;
        }

        layoutParent.DespawnAll();
        if (category == eBuildingCategory.Storage)
        {
            foreach (var building in Services.OwnRecord.GetUnusedBuildings())
            {
                Spawn().Setup(building, BuildingSelected);
            }

            return;
        }

        foreach (var id in Catalog.GetBuildIdsByType(category.ToString()))
        {
            Spawn().Setup(id, BuildingSelected);
        }
    }

    /// <summary>A catalog kind opens the inspector's build view; a stored building goes onto the slot, and the catalogue closes.</summary>
    public void BuildingSelected(UIBuildingPlacementButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (baseObject is null)
        {
            return;
        }

        if (button.ItemId is { } itemId)
        {
            Services.Screens?.ShowScreen<UIScreenBuildingInspector>(ScreenType.BuildingInspector, hideAllScreens: true)?.Initialize(baseObject, itemId);
            return;
        }

        if (button.Building is not { } building)
        {
            return;
        }

        var instanceId = building.instanceId;
        var slot = baseObject.basePosition?.Index ?? -1;
        if (Services.Actions.Issue(() => PlayerProfileV2.PlaceBuilding(instanceId, slot)))
        {
            Close();
        }
    }

    public override void OnCloseScreen()
    {
        Services.Base?.CancelSelection();
        base.OnCloseScreen();
    }

    private static bool TutorialAsksForMine() =>
        FTUEManager.Active
        && FTUEManager.CurrentStep is { isBuild: true } step
        && Catalog.buildings.TryGetValue(step.relatedId, out var kind)
        && kind.type == BUILDING_TYPE.mine;

    private UIBuildingPlacementButton Spawn() => SimplePool.Spawn<UIBuildingPlacementButton>(buildingPlacementPrefab!, layoutParent!);

    private void Close()
    {
        Services.Base?.CancelSelection();
        Services.Screens?.HideScreen(screenType);
    }
}
