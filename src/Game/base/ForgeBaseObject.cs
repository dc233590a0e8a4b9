using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Timing;

namespace Korvane.Base;

/// <summary>
/// The forge, the main building that works through the player's forge queue: its badge shows the tick once the
/// first job is done, else that job's countdown, with the upgrade arrow beside either when the forge can be raised.
/// </summary>
public class ForgeBaseObject : BaseObject
{
    private const float MsPerHour = 3_600_000f;

    private RecordFollowing? following;
    private Routine? timer;

    public override void OnCreate()
    {
        base.OnCreate();
        following = new RecordFollowing(this, PlayerDataEvent.FORGE, UpdateForgeState);
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        following?.Stop();
    }

    public override void Setup(PlayerDataBase.BuildingData building, long repairTime, bool attacking)
    {
        base.Setup(building, repairTime, attacking);
        StopForgeTimer();
        following?.FollowIf(!attacking);
    }

    /// <summary>The badge by the queue; the forge's own upgrade, repair or placeholder keep the badge Setup gave it.</summary>
    public void UpdateForgeState()
    {
        StopForgeTimer();
        if (buildingData.IsUpgrading || Status.IsRepairing || buildingData.IsPlaceHolder)
        {
            return;
        }

        infoCanvas?.Toggle(false);
        var forge = Services.OwnRecord.forgeData;
        var shown = true;
        if (forge.IsForgeReady)
        {
            infoCanvas?.ShowUpgradeComplete();
        }
        else if (forge.IsForging)
        {
            infoCanvas?.ShowTimer();
            StartForgeTimer();
        }
        else
        {
            shown = false;
        }

        if (buildingData.UpgradeAvailable)
        {
            infoCanvas?.ShowUpgradable(hideOthers: !shown);
        }
    }

    /// <summary>The first job's countdown; later jobs show once they come first.</summary>
    public void StartForgeTimer()
    {
        var length = FirstJobLength(Services.OwnRecord.forgeData);
        timer = StartRoutine(BadgeCountdown.Run(infoCanvas, () => Services.OwnRecord.forgeData.RemainingTime, length, UpdateForgeState));
    }

    /// <summary>
    /// The whole length of the first job (ms), from the forge table. A job of an item the table does not know (data
    /// from a newer or older game) still counts down: its bar runs over the time that was left when it first showed.
    /// </summary>
    internal static float FirstJobLength(PlayerDataBase.ForgeData forge)
    {
        if (forge.GetJob(0) is not { } job)
        {
            return 0f;
        }

        if (TitleData.forgeData.GetItem(job.id, job.type) is { } item)
        {
            return item.time * MsPerHour;
        }

        Log.Warning("the forge table has no item " + job.type + ":" + job.id + "; its countdown runs over the time left");
        return forge.RemainingTime;
    }

    private void StopForgeTimer()
    {
        StopRoutine(timer);
        timer = null;
    }
}
