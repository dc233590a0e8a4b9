using Korvane.Backend;
using Korvane.Core.Audio;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.PlayerData;
using Korvane.Progression;
using Korvane.Raid;
using Korvane.Workshop.SpeedUp;
using Skyraid.Platform.Scene;

namespace Korvane.Base;

public sealed partial class PlayerBase
{
    /// <summary>The outline of a selected or pointed-at object.</summary>
    public const float SelectionOutlineWidth = 2f;

    public const string RepairTitle = "BASE DESTROYED";
    public const string RepairText = "Your building have been destroyed, you have to wait until your building is repaired!";

    /// <summary>The object the last tap selected, drawn with a white outline.</summary>
    public PlayerBaseObject? CurrentlySelectedObject;

    /// <summary>An object another screen points at, drawn with a white outline but not selected.</summary>
    public PlayerBaseObject? HightlighedObject;

    /// <summary>The island whose fog was tapped.</summary>
    public Island? CurrentlySelectedIsland;

    /// <summary>
    /// The attack screen is up: the base behind it (the own one, or the opponent's being looked over) is shown,
    /// not played, so it takes no taps.
    /// </summary>
    public bool ViewingAttack
    {
        get
        {
            if (services.Get().Screens is not { } screens)
            {
                return false;
            }

            foreach (var screen in screens.screensList)
            {
                if (screen.screenType == ScreenType.Attack && screen.Alive() && screen.GameObject.ActiveSelf)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>A raid is on, or the base shows an opponent's record: nothing on it is the player's to tap, and no badge shows.</summary>
    public bool InRaid => ShowsOpponent || services.Get().Get<GameManager>() is { Attacking: true };

    /// <summary>
    /// A tap on a base object: it becomes the selection, outlined, with every badge covered meanwhile, and then the
    /// tap means what the object's state says: a finished job is claimed, a running one offers the speed-up, else
    /// the object's panel opens. A claim lets go of the selection first, so the reload it brings finds none.
    /// </summary>
    public void BaseObjectSelected(PlayerBaseObject obj)
    {
        if (InRaid || UIScreenBaseObjectSelected.IsMovingObject)
        {
            return;
        }

        CancelSelection();
        CurrentlySelectedObject = obj;
        obj.ShowOutline(Color.White, SelectionOutlineWidth);
        HideInfoCanvases(true);
        switch (obj)
        {
            case ClearableBaseObject debris:
                RouteDebris(debris);
                break;
            case UpgradableBaseObject building:
                RouteBuilding(building);
                break;
            case SelectableBaseObject site:
                RouteSite(site);
                break;
            case MissionBaseObject board:
                RouteMissions(board);
                break;
            case DailyRewardBaseObject chest:
                RouteDailyRewards(chest);
                break;
        }
    }

    /// <summary>A tap on an island's fog: the next island's clearing is claimed or sped up, else the fog's panel opens.</summary>
    public void OnIslandSelected(Island island)
    {
        CancelSelection();
        CurrentlySelectedIsland = island;
        HideInfoCanvases(true);
        var data = OwnRecord.baseData;
        if (island.Index == data.fogUnlocked + 1)
        {
            if (data.IsCleaningFogReady)
            {
                Claim(static () => PlayerProfileV2.DeliverClearFog(false));
                return;
            }

            if (data.cleaningType == PlayerDataBase.BaseData.CleaningType.FOG)
            {
                ShowSpeedUp()?.Show(island);
                return;
            }
        }

        ShowPanel()?.Initialize(island);
    }

    /// <summary>Ends the selection and any highlight: outlines off, badges back, the camera free, the Base screen shown.</summary>
    public void CancelSelection()
    {
        if (HightlighedObject is not null)
        {
            HightlighedObject.OnDeselected();
            HightlighedObject = null;
        }

        if (CurrentlySelectedIsland is null && CurrentlySelectedObject is null)
        {
            return;
        }

        services.Get().Screens?.ShowScreen(ScreenType.Base);
        HideInfoCanvases(false);
        BaseCamera?.SetFocusObject(null, 1f, false);
        CurrentlySelectedObject?.OnDeselected();
        CurrentlySelectedObject = null;
        CurrentlySelectedIsland = null;
    }

    /// <summary>Points the player at an object (a go-to button): outlined until the next cancelled selection.</summary>
    public void HightLightObject(PlayerBaseObject? obj)
    {
        if (obj is null)
        {
            return;
        }

        CancelSelection();
        obj.ShowOutline(Color.White, SelectionOutlineWidth);
        HightlighedObject = obj;
    }

    /// <summary>
    /// Until the tutorial has taught clearing, debris and free sites answer only in the lesson that is about them
    /// (<paramref name="lesson"/> of the running step).
    /// </summary>
    private bool TutorialHolds(Func<FtueStepData, bool> lesson) =>
        OwnRecord.ftueStep <= FTUE_STEP.StartCleaning && !(FTUEManager.CurrentStep is { } step && lesson(step));

    private void RouteDebris(ClearableBaseObject debris)
    {
        if (TutorialHolds(static s => s.isClean))
        {
            CancelSelection();
        }
        else if (debris.Ready)
        {
            var slot = debris.basePosition?.Index ?? -1;
            Claim(() => PlayerProfileV2.DeliverClearSlot(slot, false));
        }
        else if (!debris.Cleaning)
        {
            ShowPanel()?.Initialize(debris);
        }
        else
        {
            ShowSpeedUp()?.Show(debris);
        }
    }

    private void RouteBuilding(UpgradableBaseObject building)
    {
        var data = building.buildingData;
        var record = OwnRecord;
        if (data.IsPlaceHolder)
        {
            // A main building not built yet: the inspector's build view, on the kind its slot is kept for.
            services.Get().Screens?.ShowScreen<UIScreenBuildingInspector>(ScreenType.BuildingInspector, hideAllScreens: true)?.Initialize(building, data.id);
        }
        else if (building.Status.IsRepairing)
        {
            CancelSelection();
            services.Get().Popups?.ShowPopup<UIPopupGeneric>(PopupType.Generic).Setup(RepairTitle, RepairText);
        }
        else if (data.UpgradeReady)
        {
            var instanceId = data.instanceId;
            Claim(() => PlayerProfileV2.DeliverBuildingUpgrade(instanceId, false));
        }
        else if (data.IsUpgrading)
        {
            ShowSpeedUp()?.Show(building);
        }
        else if (building is FarmingUtilityObject { Collectable: true } mine)
        {
            CollectMine(mine);
        }
        else if (building is FactoryBaseObject && record.blueprintsData.IsBuildingReady)
        {
            Claim(static () => PlayerProfileV2.DeliverHelicopter(false));
        }
        else if (building is FactoryBaseObject && record.blueprintsData.IsBuildingHelicopter)
        {
            ShowSpeedUp()?.Show(building);
        }
        else if (building is ForgeBaseObject && record.forgeData.IsForgeReady)
        {
            Claim(static () => PlayerProfileV2.DeliverForgeItem("none", 0));
        }
        else
        {
            ShowPanel()?.Initialize(building);
        }
    }

    /// <summary>A full mine is collected at the first tap; a refused collection leaves it selected.</summary>
    private void CollectMine(FarmingUtilityObject mine)
    {
        var instanceId = mine.buildingData.instanceId;
        if (services.Get().Actions.Issue(() => PlayerProfileV2.CollectMineCurrency(instanceId)))
        {
            mine.DoCurrencyAnimation();
            CancelSelection();
        }
    }

    private void RouteSite(SelectableBaseObject site)
    {
        if (TutorialHolds(static s => s.isBuild))
        {
            CancelSelection();
            return;
        }

        services.Get().Screens?.ShowScreen<UIScreenBuildingSelector>(ScreenType.BuildingSelector, hideAllScreens: true)?.Initialize(site);
    }

    private void RouteMissions(MissionBaseObject board)
    {
        if (board.Locked)
        {
            CancelSelection();
        }
        else if (OwnRecord.missionsData.HasPendingReward())
        {
            Claim(static () => PlayerProfileV2.CollectMissionReward());
        }
        else
        {
            services.Get().Screens?.ShowScreen(ScreenType.Missions);
        }
    }

    private void RouteDailyRewards(DailyRewardBaseObject chest)
    {
        if (chest.Locked)
        {
            CancelSelection();
            return;
        }

        services.Get().Screens?.ShowScreen(ScreenType.DailyRewards);
    }

    private void Claim(Action facadeCall)
    {
        CancelSelection();
        services.Get().Actions.Issue(facadeCall);
    }

    /// <summary>The speed-up popup, for the caller to show on the running job; the object stays selected.</summary>
    private UIPopupSpeedUp? ShowSpeedUp()
    {
        services.Get().Sound?.PlaySfx(Sfx.UIPopupClose);
        return services.Get().Popups?.ShowPopup<UIPopupSpeedUp>(PopupType.Speedup);
    }

    private UIScreenBaseObjectSelected? ShowPanel() =>
        services.Get().Screens?.ShowScreen<UIScreenBaseObjectSelected>(ScreenType.BaseObjectSelected, hideAllScreens: true);

    private PlayerDataBase OwnRecord => services.Get().OwnRecord;
}
