using System.Collections;
using System.Globalization;
using System.Numerics;
using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.Audio;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Skyraid.Platform.Input;
using Skyraid.Platform.Physics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Base;

/// <summary>
/// The panel over a selected building, debris or next fog: its name, level and description, the action of its
/// kind, the upgrade button while a next level exists, a mine's or the vault's bars, and for mines and defences
/// the store and move buttons. Move mode hides the panel and lets the player tap the slot to move the building to.
/// </summary>
public class UIScreenBaseObjectSelected : UIScreen
{
    public const float MoveOutlineWidth = 5f;

    /// <summary>The last tutorial step before mines and defences may be moved or stored.</summary>
    public const FTUE_STEP LastStepWithoutMoving = FTUE_STEP.ClaimDefence;

    public const string DebrisName = "Debris";
    public const string DebrisText = "You can't build anything here";
    public const string FogName = "Fog";
    public const string FogText = "So mysterious what's behind?";

    private static UIScreenBaseObjectSelected? moving;

    /// <summary>The panel's parts hidden during move mode, so only the world shows.</summary>
    public GameObject[] turnOffObject = [];

    public Button? actionButton;
    public Label? actionButtonText;

    /// <summary>The number badge on the action button, in a badge object of its own (its parent).</summary>
    public Label? actionButtonNum;

    public Button? closeButton;
    public Button? upgradeButton;
    public Button? storeButton;
    public Button? moveButton;
    public Label? descriptionText;
    public Label? objectNameText;
    public Label? objectLevelText;

    /// <summary>A mine's bar (the first) or the vault's two.</summary>
    public UIBaseObjectCurrency[] currencyBars = [];

    /// <summary>The building or debris shown; none for a fog.</summary>
    public PlayerBaseObject? currentlySelectedObject;

    public Island? currentlySelectedIsland;

    public Vector2 mouseClickPosition;

    /// <summary>The furthest a tap in move mode may travel at 100 dots per inch; it scales with the screen's density.</summary>
    public float mouseUpMaxMovement = 10f;

    private IDisposable? readyCount;

    /// <summary>Move mode is on: taps on the base select nothing meanwhile.</summary>
    public static bool IsMovingObject => moving.Alive() && moving!.IsActiveAndEnabled;

    /// <summary>The catalog id of the building shown, for the tutorial's checks; none for debris and fog.</summary>
    public string? SelectedId => (currentlySelectedObject as UpgradableBaseObject)?.buildingData.id;

    public override void OnCreate() => mouseUpMaxMovement *= DPI.Get() / 100f;

    public override void OnActivate()
    {
        base.OnActivate();
        Services.Sound?.PlaySfx(Sfx.StructureSelected);
        foreach (var part in turnOffObject)
        {
            part.SetActive(true);
        }
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        StopReadyCount();
        if (moving == this)
        {
            moving = null;
            HideAllOutlines();
        }
    }

    /// <summary>The panel lets go of the selection as it closes: the outline goes and the Base screen comes back.</summary>
    public override void OnCloseScreen()
    {
        base.OnCloseScreen();
        Services.Base?.CancelSelection();
    }

    public void Initialize(UpgradableBaseObject obj)
    {
        currentlySelectedObject = obj;
        currentlySelectedIsland = null;
        descriptionText?.GameObject.SetActive(false);
        ResetAllButtons();
        var data = obj.buildingData;
        var kind = Catalog.GetBuildingData(data.id);
        if (data.level + 1 < kind.MaxUpgrade)
        {
            Bind(upgradeButton, ShowUpgradeMenu);
        }

        objectNameText?.Text = kind.name.ToUpperInvariant();
        descriptionText?.Text = kind.description;
        objectLevelText?.Text = string.Format(CultureInfo.InvariantCulture, "Level {0}", data.level + 1);
        switch (obj)
        {
            case FarmingUtilityObject:
                ShowMine(data);
                break;
            case BaseObject:
                ShowMain(obj.basePosition?.ForcedPlaceable ?? Catalog.BaseBuildingType.none);
                break;
            case DefenceBaseObject when MayMove:
                Bind(storeButton, SendBuildingToStorage);
                Bind(moveButton, MoveObject);
                break;
        }
    }

    public void Initialize(ClearableBaseObject obj)
    {
        currentlySelectedObject = obj;
        currentlySelectedIsland = null;
        ShowPlace(DebrisName, DebrisText, "CLEAR");
    }

    public void Initialize(Island island)
    {
        currentlySelectedObject = null;
        currentlySelectedIsland = island;
        ShowPlace(FogName, FogText, "EXPLORE");
    }

    /// <summary>The assemble button's badge: how many helicopters are ready to assemble, hidden at none.</summary>
    public void UpdateActionButtonNum()
    {
        var count = Services.OwnRecord.blueprintsData.GetReadyToBuildCount();
        actionButtonNum?.Transform.Parent?.GameObject.Toggle(count > 0);
        actionButtonNum?.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Collects the mine and shows the panel again with what is left. An empty mine has nothing to give, which the
    /// player sees on the button already, so that tap passes without a word.
    /// </summary>
    public void CollectMine()
    {
        if (currentlySelectedObject is not FarmingUtilityObject mine || mine.buildingData.GetCollectableAmount() <= 0)
        {
            return;
        }

        var instanceId = mine.buildingData.instanceId;
        if (Services.Actions.Issue(() => PlayerProfileV2.CollectMineCurrency(instanceId)))
        {
            Initialize(mine);
        }
    }

    public void ShowHangarMenu() => CloseAndShow(ScreenType.Hangar);

    public void ShowAssemblyMenu() => CloseAndShow(ScreenType.AssemblyPlant);

    public void ShowManufacturingMenu() => CloseAndShow(ScreenType.Manufacturing);

    public void ShowForgeScreen() => CloseAndShow(ScreenType.Forge);

    public void ShowInfoMenu()
    {
        OnCloseScreen();
        Services.Popups?.ShowPopup<UIPopupGeneric>(PopupType.Generic).Setup(UIPopupGeneric.PopupType.BuildersInfo, string.Empty);
    }

    /// <summary>The clearing popup over the debris or fog, which stays selected behind it.</summary>
    public void ShowClearMenu()
    {
        base.OnCloseScreen();
        var popup = Services.Popups?.ShowPopup<UIPopupClearArea>(PopupType.ClearArea);
        if (currentlySelectedIsland is { } island)
        {
            popup?.Show(island);
        }
        else if (currentlySelectedObject is ClearableBaseObject debris)
        {
            popup?.Show(debris);
        }
    }

    /// <summary>The inspector on the building, which stays selected behind it.</summary>
    public void ShowUpgradeMenu()
    {
        base.OnCloseScreen();
        if (currentlySelectedObject is UpgradableBaseObject building)
        {
            Services.Screens?.ShowScreen<UIScreenBuildingInspector>(ScreenType.BuildingInspector, hideAllScreens: true)?.Initialize(building);
        }
    }

    /// <summary>An empty id sends the building on the slot to the storage.</summary>
    public void SendBuildingToStorage()
    {
        if (currentlySelectedObject?.basePosition is not { } slot)
        {
            return;
        }

        var index = slot.Index;
        if (Services.Actions.Issue(() => PlayerProfileV2.PlaceBuilding(string.Empty, index)))
        {
            OnCloseScreen();
        }
    }

    public void MoveObject() => StartRoutine(MovingObjectLoop());

    /// <summary>
    /// Move mode: the buildings and sites that can swap are outlined and the panel gives way to the world. A drag
    /// pans the camera and a release over the interface is no tap; the first tap on the world ends the mode, moving
    /// the building when it landed on a slot that takes one.
    /// </summary>
    public IEnumerator MovingObjectLoop()
    {
        moving = this;
        foreach (var movable in Services.Base?.AllMovableObject ?? [])
        {
            movable.ShowOutline(Color.Cyan, MoveOutlineWidth);
        }

        foreach (var part in turnOffObject)
        {
            part.SetActive(false);
        }

        // The release that pressed the move button belongs to it, so presses count from the next frame.
        var pressed = false;
        while (true)
        {
            yield return null;
            if (Input.GetPointerDown())
            {
                pressed = true;
                mouseClickPosition = Input.PointerPosition;
            }
            else if (pressed && Input.GetPointerUp())
            {
                pressed = false;
                if (Vector2.Distance(Input.PointerPosition, mouseClickPosition) < mouseUpMaxMovement && !Utils.TapOverCanvas())
                {
                    MoveTo(TargetUnderPointer());
                    HideAllOutlines();
                    moving = null;
                    OnCloseScreen();
                    yield break;
                }
            }
        }
    }

    private bool MayMove => Services.OwnRecord.ftueStep > LastStepWithoutMoving;

    private static PlayerBaseObject? TargetUnderPointer()
    {
        var camera = CameraManager.Current;
        if (camera is null || !Physics.Raycast(camera.ScreenPointToRay(Input.PointerPosition), out var hit, InputRaycaster.RayLength))
        {
            return null;
        }

        return hit.Collider.GetComponentInParent<PlayerBaseObject>();
    }

    /// <summary>Debris, main buildings' slots and the stations (on no slot) take no building.</summary>
    private void MoveTo(PlayerBaseObject? target)
    {
        if (currentlySelectedObject is not UpgradableBaseObject building
            || target is null or ClearableBaseObject
            || target.basePosition is not { ForcedPlaceable: Catalog.BaseBuildingType.none } slot)
        {
            return;
        }

        var instanceId = building.buildingData.instanceId;
        var index = slot.Index;
        Services.Actions.Issue(() => PlayerProfileV2.PlaceBuilding(instanceId, index));
    }

    private void HideAllOutlines()
    {
        foreach (var baseObject in Services.Base?.AllBaseObjects ?? [])
        {
            baseObject.HideOutline();
        }
    }

    private void ShowMine(PlayerDataBase.BuildingData data)
    {
        Bind(actionButton, CollectMine, "COLLECT " + data.GetCollectableAmount().ToString(CultureInfo.InvariantCulture));
        Bar(0)?.Setup(data);
        if (MayMove)
        {
            Bind(moveButton, MoveObject);
        }
    }

    private void ShowMain(Catalog.BaseBuildingType slot)
    {
        descriptionText?.GameObject.SetActive(slot != Catalog.BaseBuildingType.vault);
        switch (slot)
        {
            case Catalog.BaseBuildingType.vault:
                Bar(0)?.Setup(RewardType.FL);
                Bar(1)?.Setup(RewardType.SC);
                break;
            case Catalog.BaseBuildingType.headquarter:
                Bind(actionButton, ShowHangarMenu, "HANGAR");
                break;
            case Catalog.BaseBuildingType.factory:
                readyCount = Services.Subscribe(this, PlayerDataEvent.BLUEPRINTS, UpdateActionButtonNum, invokeImmediate: true);
                Bind(actionButton, ShowAssemblyMenu, "ASSEMBLE");
                break;
            case Catalog.BaseBuildingType.shop:
                Bind(actionButton, ShowManufacturingMenu, "RESEARCH");
                break;
            case Catalog.BaseBuildingType.builder:
                Bind(actionButton, ShowInfoMenu, "INFO");
                break;
            case Catalog.BaseBuildingType.forge:
                Bind(actionButton, ShowForgeScreen, "FORGE BOOST");
                break;
        }
    }

    private void ShowPlace(string name, string description, string action)
    {
        ResetAllButtons();
        objectNameText?.Text = name;
        descriptionText?.Text = description;
        descriptionText?.GameObject.SetActive(true);
        objectLevelText?.Text = string.Empty;
        Bind(actionButton, ShowClearMenu, action);
    }

    private void ResetAllButtons()
    {
        StopReadyCount();
        actionButtonNum?.Transform.Parent?.GameObject.SetActive(false);
        foreach (var button in new[] { actionButton, upgradeButton, storeButton, moveButton })
        {
            button?.OnClick.RemoveAllListeners();
            button?.GameObject.SetActive(false);
        }

        foreach (var bar in currencyBars)
        {
            bar.Toggle(false);
        }
    }

    private void Bind(Button? button, Action handler, string? caption = null)
    {
        if (button is null)
        {
            return;
        }

        button.OnClick.AddListener(handler);
        button.GameObject.SetActive(true);
        if (caption is not null)
        {
            actionButtonText?.Text = caption;
        }
    }

    private UIBaseObjectCurrency? Bar(int index) => index < currencyBars.Length ? currencyBars[index] : null;

    private void CloseAndShow(ScreenType screen)
    {
        OnCloseScreen();
        Services.Screens?.ShowScreen(screen);
    }

    private void StopReadyCount()
    {
        readyCount?.Dispose();
        readyCount = null;
    }
}
