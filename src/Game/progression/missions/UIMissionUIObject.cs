using System.Collections;
using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.Audio;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Widgets;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Workshop.Hangar;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Progression.Missions;

/// <summary>
/// One slot of the missions board, showing exactly one of its three faces: locked until enough missions were
/// collected, cooling with the time until its next mission and the gold price of having it now, or its mission
/// with progress and reward. The board sets it up again on every change of the missions.
/// </summary>
public sealed class UIMissionUIObject : Component
{
    /// <summary>Real seconds between two readings of a cooling slot's time and price.</summary>
    public const float TimerPeriod = 0.2f;

    public const string AbandonTitle = "ABANDON MISSION?";
    public const string AbandonText = "Are you sure you want to abandon this mission?\nIt will take some time before next mission is available.";

    public static readonly Color LockedBorder = new(0.45f, 0.48f, 0.52f, 1f);

    public Image? bg;
    public Image? border;
    public GameObject? goAvailable;
    public GameObject? goNextMission;
    public GameObject? goLocked;
    public Label? missionDescriptionText;
    public Label? rewardCountText;
    public Label? rewardDescriptionText;
    public Label? progressText;
    public Label? nextMissionTimer;
    public Label? availableHC;
    public Label? costHC;
    public Label? lockedText;
    public Image? progressFill;
    public Button? speedUpButton;
    public Button? removeButton;

    /// <summary>The slot shown; -1 until set up.</summary>
    public int slot = -1;

    /// <summary>The slot's mission, or null when the board has none for it yet.</summary>
    public PlayerDataBase.Missions.MissionData? mission;

    private RunServicesLink services;
    private Routine? timer;
    private Action? removeInternal;

    /// <summary>The faces a card shows.</summary>
    public enum Face
    {
        Locked,
        Cooling,
        Available,
    }

    /// <summary>The face on show.</summary>
    public Face Shown => goLocked is { ActiveSelf: true } ? Face.Locked : goNextMission is { ActiveSelf: true } ? Face.Cooling : Face.Available;

    private RunServices Services => services.Get();

    public override void OnCreate()
    {
        removeInternal = OnClickRemoveInternal;
        speedUpButton?.OnClick.AddListener(OnClickSpeedUp);
        removeButton?.OnClick.AddListener(OnClickRemove);
    }

    public override void OnDeactivate() => StopTimer();

    /// <summary>Shows slot <paramref name="index"/> of the board as the record holds it now.</summary>
    public void Setup(int index)
    {
        slot = index;
        StopTimer();
        var board = Services.Record?.missionsData;
        mission = board?.GetMission(index);
        if (board is null || mission is null)
        {
            ShowLocked();
        }
        else if (mission.RemainingTime <= 0)
        {
            ShowAvailable(board, mission);
        }
        else
        {
            ShowFace(Face.Cooling);
            if (GameObject.ActiveInHierarchy)
            {
                timer = StartRoutine(Cooling(board, mission));
            }
        }
    }

    /// <summary>Refills the cooling slot now, for the gold shown; too little gold opens the store.</summary>
    public void OnClickSpeedUp()
    {
        Services.Sound?.PlaySfx(Sfx.UIPopupClose);
        var index = slot;
        Services.Actions.Issue(() => PlayerProfileV2.GetNewMissions(index));
    }

    /// <summary>Asks before the mission is given up, since the slot then cools down for hours.</summary>
    public void OnClickRemove()
    {
        Services.Sound?.PlaySfx(Sfx.UIPopupClose);
        Services.Popups?.ShowPopup<UIPopupGeneric>(PopupType.Generic).Setup(AbandonTitle, AbandonText, removeInternal!);
    }

    public void OnClickRemoveInternal()
    {
        var index = slot;
        Services.Actions.Issue(() => PlayerProfileV2.RemoveMission(index));
    }

    private void ShowLocked()
    {
        ShowFace(Face.Locked);
        var slots = TitleData.missionsData.slots;
        var unlock = slot < slots.Length ? slots[slot].unlock_count : 0;
        lockedText?.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, MissionTexts.LockedFormat, unlock);
        border?.Color = LockedBorder;
    }

    private void ShowAvailable(PlayerDataBase.Missions board, PlayerDataBase.Missions.MissionData shown)
    {
        ShowFace(Face.Available);
        if (MissionTexts.Description(shown) is { } description)
        {
            missionDescriptionText?.Text = description;
        }

        progressFill?.FillAmount = shown.target_amount > 0 ? Math.Clamp((float)shown.current_amount / shown.target_amount, 0f, 1f) : 0f;
        progressText?.Text = MissionTexts.Progress(shown);
        var vip = Services.Record!.GetVipBenefits().missions;
        rewardCountText?.Text = MissionTexts.Reward(board.GetRewardAmount(slot), vip);
        border?.Color = HelicopterLooks.TierColor((HeliTier)board.level);
    }

    /// <summary>The cooling face's texts, written again only when what they show has changed, so idle frames make no garbage.</summary>
    private IEnumerator Cooling(PlayerDataBase.Missions board, PlayerDataBase.Missions.MissionData cooling)
    {
        var wait = new WaitForRealSeconds(TimerPeriod);
        var clock = default(CountdownText);
        var cost = default(PriceText);
        var gold = -1L;
        while (true)
        {
            if (Services.Record is { } record && record.HC != gold)
            {
                gold = record.HC;
                availableHC?.Text = Utils.FormatNumber(gold, false);
            }

            cost.Show(costHC, board.GetSpeedUpCost(slot));
            clock.Show(nextMissionTimer, Math.Max(0, cooling.RemainingTime), useSeconds: true);
            yield return wait;
        }
    }

    private void ShowFace(Face face)
    {
        goLocked?.Toggle(face == Face.Locked);
        goNextMission?.Toggle(face == Face.Cooling);
        goAvailable?.Toggle(face == Face.Available);
    }

    private void StopTimer()
    {
        StopRoutine(timer);
        timer = null;
    }
}
