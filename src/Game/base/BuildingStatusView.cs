using System.Collections;
using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.Core.UI.Widgets;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Timing;

namespace Korvane.Base;

/// <summary>
/// A building's state on the player's own base: the construction effect and countdown while it is built or
/// upgraded, the tick when the upgrade can be claimed, the upgrade arrow, and the wreck with a filling bar while
/// it is repaired after an attack.
/// </summary>
public sealed class BuildingStatusView(UpgradableBaseObject building)
{
    private long repairTime;
    private Routine? timer;
    private Routine? repair;

    public bool IsRepairing => PlayfabTime.Timestamp < repairTime;

    /// <summary>Shows the bound record's state; <paramref name="sameId"/> when the building was already bound to it (a finished job greets it).</summary>
    internal void Show(long repairEnd, bool sameId)
    {
        repairTime = repairEnd;
        if (IsRepairing)
        {
            repair = building.StartRoutine(RepairAnimation());
            return;
        }

        var infoCanvas = building.infoCanvas;
        switch (building.buildingData.State)
        {
            case PlayerDataBase.BuildingData.BuildingState.UpgradeReady:
                ToggleConstruction(true, true);
                infoCanvas?.ShowUpgradeComplete();
                break;
            case PlayerDataBase.BuildingData.BuildingState.Upgrading:
                ToggleConstruction(true, true);
                infoCanvas?.ShowTimer();
                timer = building.StartRoutine(TimerAnimation());
                break;
            default:
                ToggleConstruction(false, sameId);
                if (building.buildingData.UpgradeAvailable)
                {
                    infoCanvas?.ShowUpgradable(true);
                }

                break;
        }
    }

    /// <summary>Stops the countdown and the repair.</summary>
    internal void Stop()
    {
        building.StopRoutine(timer);
        building.StopRoutine(repair);
        timer = repair = null;
    }

    /// <summary>No state at all (a raided base shows none): the construction effect goes, the model shows.</summary>
    internal void Clear()
    {
        repairTime = 0;
        ToggleConstruction(false, false);
    }

    private void ToggleConstruction(bool show, bool sameId)
    {
        if (show && building.constructionObject is null && building.Services.Pools?.BuildingEffect is { } effect)
        {
            building.constructionObject = SimplePool.Spawn(effect, building.Transform.Position, building.Transform.Rotation).GetComponent<BaseObjectEffect>();
        }
        else if (!show && building.constructionObject is not null)
        {
            SimplePool.Despawn(building.constructionObject.GameObject);
            building.constructionObject = null;
            if (sameId)
            {
                building.ShowRevealEffect();
            }
        }

        building.ToggleRenderObjects(!show);
    }

    /// <summary>The upgrade's countdown on the badge, against the full time of the level being built.</summary>
    private IEnumerator TimerAnimation()
    {
        var data = building.buildingData;
        var start = Catalog.GetBuildingData(data.id).GetUpgrade(data.level + 1).upgrade_time * 1000f;
        var wait = new WaitForRealSeconds(ClearableBaseObject.TimerPeriod);
        var countdown = default(CountdownText);
        while (true)
        {
            var remaining = data.RemainingTime;
            if (remaining < 0)
            {
                building.Setup(data, repairTime, false);
                yield break;
            }

            countdown.Show(building.infoCanvas?.TimerText, remaining, true);

            if (building.infoCanvas?.ProgressFillImage is { } fill)
            {
                fill.FillAmount = start > 0f ? remaining / start : 0f;
            }

            yield return wait;
        }
    }

    /// <summary>The wreck with its bar filling until the repair after an attack ends.</summary>
    private IEnumerator RepairAnimation()
    {
        building.healthCanvasObject?.Toggle(true);
        if (building.destroyedObject is { } wreck)
        {
            wreck.Toggle(true);
            WreckSmoke.Stop(wreck);
        }

        building.ToggleRenderObjects(false);
        var data = building.buildingData;
        var total = (float)Utils.GetBuildingRepairTime((int)building.Target.MaxHealth, data.instanceId);
        while (IsRepairing)
        {
            building.SetFill(1f - ((repairTime - PlayfabTime.Timestamp) / total));
            yield return null;
        }

        building.Setup(data, 0, false);
    }
}
