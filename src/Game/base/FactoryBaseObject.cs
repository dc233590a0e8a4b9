using System.Numerics;
using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.Audio;
using Korvane.Core.Pools;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Korvane.Workshop.Assembly;
using Skyraid.Platform.Animation;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Base;

/// <summary>
/// The assembly plant, the main building where helicopters are assembled from blueprints. Besides being a building
/// it mirrors the player's assembly: a helicopter waiting on its pad to be claimed, or one in its cradle with the
/// countdown on the badge, or the "ASSEMBLE" prompt while a blueprint stack is complete. When an assembly starts
/// the camera swoops over it; when a helicopter is delivered it lands on the pad, the reveal opens at the claim's
/// "idle" and the claim ends once the reveal has been closed.
/// </summary>
public class FactoryBaseObject : BaseObject
{
    public const string AssembleText = "ASSEMBLE";

    public const string ClaimState = "claim";
    public const string IdleEvent = "idle";
    public const string EndEvent = "end";
    public const string ResumeTrigger = "resume";
    public const string ClaimCameraSequence = "claim_heli";
    public const string HatchCameraSequence = "hatching_start";

    /// <summary>Where the claimed helicopter's model is spawned, far above the world, before it joins the pivot.</summary>
    public static readonly Vector3 SpawnPosition = new(0f, 300f, 0f);

    public static readonly Vector3 ModelScale = new(0.5f);

    /// <summary>Off except while a claim plays; its relay reports the claim's events.</summary>
    public Animator? claimAnimation;

    public GameObject? readyToClaimGO;
    public GameObject? buildInProgressGO;
    public GameObject? finishBuildGO;
    public Transform? helicopterPivot;

    /// <summary>The claimed helicopter's model while its claim plays.</summary>
    public GameObject? tempHeli;

    /// <summary>Guards the model's spawn while it is pending; none otherwise.</summary>
    public CancellationTokenSource? cancellationToken;

    /// <summary>The assembly as the last update saw it; none after creation and after a restart, so no sequence replays.</summary>
    public PlayerDataBase.BlueprintsData? cachedState;

    /// <summary>The kind whose claim plays.</summary>
    public string newHelicopterId = string.Empty;

    // The assembly as the own base's plant last showed it, when the loader swaps the plant for the model of its
    // new level: the new plant goes on from it, so a delivery made during the upgrade is still claimed after it.
    private static PlayerDataBase.BlueprintsData? handedOver;

    private Routine? assembleTimer;
    private RecordFollowing? following;
    private bool ownBase;

    public override void OnCreate()
    {
        base.OnCreate();
        if (claimAnimation is not null)
        {
            claimAnimation.Enabled = false;
            (claimAnimation.GetComponent<AnimatorCallback>() ?? claimAnimation.AddComponent<AnimatorCallback>()).callback += OnAnimatorEvent;
        }

        finishBuildGO?.SetActive(false);
        following = new RecordFollowing(this, PlayerDataEvent.BLUEPRINTS, UpdateFactoryState);
        ConnectionStatus.onRestart += ForgetState;
    }

    public override void OnShutdown()
    {
        ConnectionStatus.onRestart -= ForgetState;
        cancellationToken?.Cancel();
        handedOver = null;
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        following?.Stop();
        StopClaim();
        if (ownBase && cachedState is not null)
        {
            handedOver = cachedState;
        }
    }

    /// <summary>Binds the record; the own base shows the assembly, a raid or a repair shows none of it.</summary>
    public override void Setup(PlayerDataBase.BuildingData building, long repairTime, bool attacking)
    {
        base.Setup(building, repairTime, attacking);
        ownBase = !attacking && !building.IsPlaceHolder;
        following?.FollowIf(ownBase && !Status.IsRepairing);
        if (following?.Following == true)
        {
            return;
        }

        StopAssembleTimer();
        StopClaim();
        readyToClaimGO?.SetActive(false);
        buildInProgressGO?.SetActive(false);
    }

    /// <summary>The reveal has closed: the claim and its camera sequence go on to their end.</summary>
    public void ResumeAnimation()
    {
        claimAnimation?.SetTrigger(ResumeTrigger);
        BaseCamera?.ContinueCameraAnimation();
    }

    private PlayerBaseCamera? BaseCamera => Services.Cameras?.GetCamera<PlayerBaseCamera>(GameCameraType.Base);

    /// <summary>
    /// Shows the assembly's scenery and badge, and plays a sequence when the assembly has moved on since the last
    /// update: a delivered helicopter is claimed, a started assembly is greeted. A plant being upgraded keeps the
    /// upgrade's look and remembers nothing, so a delivery meanwhile plays once the upgrade is over.
    /// </summary>
    private void UpdateFactoryState()
    {
        StopAssembleTimer();
        if (buildingData.IsUpgrading)
        {
            return;
        }

        var data = Services.OwnRecord.blueprintsData;
        if (handedOver is not null)
        {
            cachedState = handedOver;
            handedOver = null;
        }

        infoCanvas?.Toggle(false);
        readyToClaimGO?.SetActive(data.IsBuildingReady);
        buildInProgressGO?.SetActive(data.IsBuildingHelicopter && !data.IsBuildingReady);
        if (data.IsBuildingReady)
        {
            infoCanvas?.ShowUpgradeComplete();
        }
        else if (data.IsBuildingHelicopter)
        {
            // The countdown runs against the kind's whole assembly time; at zero the tick shows.
            infoCanvas?.ShowTimer();
            var total = Catalog.GetHelicopterData(data.building).incubation_time * 1000f;
            assembleTimer = StartRoutine(BadgeCountdown.Run(infoCanvas, () => Services.OwnRecord.blueprintsData.BuildingRemainingTime, total, UpdateFactoryState));
        }
        else if (data.GetReadyToBuildCount() > 0 && !(FTUEManager.Active && FTUEManager.CurrentStep!.isHatch))
        {
            infoCanvas?.ShowExplore(AssembleText, buildingData.UpgradeAvailable);
        }
        else if (buildingData.UpgradeAvailable)
        {
            infoCanvas?.ShowUpgradable(true);
        }

        if (cachedState is { IsBuildingHelicopter: true } before && !data.IsBuildingHelicopter)
        {
            _ = StartClaimAnimation(before.building);
        }
        else if (cachedState is { IsBuildingHelicopter: false } && data.IsBuildingHelicopter)
        {
            _ = StartHatchAnimation();
        }

        cachedState = data.Copy();
    }

    private void StopAssembleTimer()
    {
        StopRoutine(assembleTimer);
        assembleTimer = null;
    }

    /// <summary>
    /// The claim of kind <paramref name="heliId"/>: its model lands on the pad while the camera comes close; the
    /// reveal opens at the claim's "idle". A spawn that fails or is overtaken by a newer claim ends it quietly.
    /// </summary>
    private async Task StartClaimAnimation(string heliId)
    {
        newHelicopterId = heliId;
        await RealTimeWait.NextFrame();
        if (!IsActiveAndEnabled)
        {
            return;
        }

        Services.Screens?.HideAllScreens();
        ReturnModel();
        cancellationToken?.Cancel();
        var mine = new CancellationTokenSource();
        cancellationToken = mine;
        GameObject model;
        try
        {
            var reference = Managers.Asset.GetHelicopter(heliId).previewAddresable;
            model = await AddressablePool.Spawn(reference, SpawnPosition, helicopterPivot?.Rotation ?? Quaternion.Identity, mine.Token);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"the claim of '{heliId}' did not start: {e.Message}");
            return;
        }
        finally
        {
            if (cancellationToken == mine)
            {
                cancellationToken = null;
            }

            mine.Dispose();
        }

        if (!IsActiveAndEnabled)
        {
            AddressablePool.Despawn(model);
            return;
        }

        tempHeli = model;
        model.Transform.SetParent(helicopterPivot, worldPositionStays: false);
        model.Transform.LocalScale = ModelScale;
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        if (claimAnimation is not null)
        {
            claimAnimation.ResetTrigger(ResumeTrigger);
            claimAnimation.Enabled = true;
            claimAnimation.Play(ClaimState);
        }

        BaseCamera?.PlayCameraAnimation(ClaimCameraSequence, Transform);
        readyToClaimGO?.SetActive(false);
        finishBuildGO?.SetActive(true);
        buildInProgressGO?.SetActive(false);
        MusicManager.Instance.Play(TrackType.NewHelicopter);
    }

    private async Task StartHatchAnimation()
    {
        await RealTimeWait.NextFrame();
        if (IsActiveAndEnabled)
        {
            BaseCamera?.PlayCameraAnimation(HatchCameraSequence, Transform);
        }
    }

    private void OnAnimatorEvent(string type)
    {
        switch (type)
        {
            case EndEvent:
                EndClaim();
                break;
            case IdleEvent:
                Services.Screens?.ShowScreen<UIScreenNewHelicopter>(ScreenType.NewHelicopter, hideAllScreens: true)?.Setup(newHelicopterId);
                break;
        }
    }

    /// <summary>The claim's animator off, its scenery hidden and its model back in the pool.</summary>
    private void EndClaim()
    {
        if (claimAnimation is not null)
        {
            claimAnimation.Enabled = false;
        }

        finishBuildGO?.SetActive(false);
        ReturnModel();
    }

    /// <summary>
    /// A claim cut short (the plant wrecked by an attack, a raid loading, the plant taken away) ends at once, and
    /// its camera sequence is let go on to its end, so the view never stays in a sequence no event will end.
    /// </summary>
    private void StopClaim()
    {
        cancellationToken?.Cancel();
        if (claimAnimation is not { Enabled: true } && tempHeli is null)
        {
            return;
        }

        EndClaim();
        BaseCamera?.ContinueCameraAnimation();
    }

    private void ReturnModel()
    {
        if (tempHeli.Alive())
        {
            AddressablePool.Despawn(tempHeli!);
        }

        tempHeli = null;
    }

    private void ForgetState() => cachedState = handedOver = null;
}
