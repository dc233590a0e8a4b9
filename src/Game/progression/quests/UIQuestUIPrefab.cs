using System.Collections;
using System.Globalization;
using Korvane.Backend;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.Widgets;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Progression.Quests;

/// <summary>
/// One row of the quests screen: a chain's current quest with its progress and reward, claimed here once reached,
/// or the missions summary; "Go" leads the player to the place on the base where the quest is done.
/// </summary>
public sealed class UIQuestUIPrefab : Component
{
    /// <summary>Seconds of game time between two readings of the time until a mission comes back.</summary>
    public const float MissionTimerSeconds = 0.5f;

    public const string BuildTooltip = "Select the site for your building";
    public const string UpgradeTooltip = "Select the building you'd like to complete upgrading";
    public const string ClearTooltip = "Select the area you wish to clear";

    public Image? icon;

    /// <summary>The sign drawn on <see cref="icon"/> for the quest's kind, while the kind has no picture of its own.</summary>
    public UIQuestIcon? iconSign;

    public Image? rewardIcon;
    public Image? claimableBg;
    public Image? newTag;
    public Label? specialText;
    public Label? descriptionText;
    public Label? progressValue;
    public Label? rewardAmount;
    public Button? buttonGo;
    public Button? buttonClaim;
    public GameObject? progressObject;

    /// <summary>A currency's own drawing, shown in place of <see cref="rewardIcon"/> for cash, gold, fuel and tokens.</summary>
    public UICurrencyIcon? rewardCurrency;

    /// <summary>The quest on show; none for the missions row.</summary>
    public TitleData.Quests.Quest? currentQuest;

    public QuestTooltipState tooltipState;
    public string tooltipStr = string.Empty;

    private RunServicesLink services;

    public enum QuestTooltipState
    {
        None = 0,
        Build = 1,
        Upgrade = 2,
        Clear = 3,
    }

    public enum QuestButtonState
    {
        None = 0,
        Go = 1,
        Claim = 2,
    }

    public void Setup(TitleData.Quests.Quest quest, int currentProgress, int targetProgress, bool isNew)
    {
        ArgumentNullException.ThrowIfNull(quest);
        StopAllRoutines();
        currentQuest = quest;
        var sprites = Managers.Asset.sprites;
        ShowIcon(quest.type switch
        {
            QUEST_TYPE.CLEAR => (sprites.iconQuestClear, UIQuestIcon.Kind.Clear),
            QUEST_TYPE.TRAIN => (sprites.iconQuestTrain, UIQuestIcon.Kind.Train),
            QUEST_TYPE.UPGRADE => (sprites.iconQuestUpgrade, UIQuestIcon.Kind.Upgrade),
            _ => (sprites.iconQuestEngage, UIQuestIcon.Kind.Level),
        });
        progressValue?.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", currentProgress, targetProgress);
        progressObject?.Toggle(true);
        ShowReward(quest.reward_type, quest.reward_id);
        rewardAmount?.Text = quest.reward_amount.ToString("N0", CultureInfo.InvariantCulture);

        SetButtonState(QuestButtonState.None);
        tooltipState = QuestTooltipState.None;
        tooltipStr = string.Empty;
        var (description, go, tooltip) = Describe(quest, targetProgress);
        descriptionText?.Text = description;
        if (go)
        {
            SetButtonState(QuestButtonState.Go);
        }

        SetTooltipState(tooltip);
        var claimable = services.Get().Record?.questRewards.Contains(quest.Id) == true;
        if (claimable)
        {
            SetButtonState(QuestButtonState.Claim);
        }

        claimableBg?.GameObject.Toggle(claimable);
        newTag?.GameObject.Toggle(isNew);
    }

    /// <summary>
    /// The missions summary: how many missions wait and the tokens they pay, or while every slot cools down, the
    /// time until the first comes back, looked at every <see cref="MissionTimerSeconds"/>. Its new tag shows once
    /// after new missions came.
    /// </summary>
    public void SetupMission()
    {
        StopAllRoutines();
        currentQuest = null;
        var sprites = Managers.Asset.sprites;
        if (services.Get().Record is not { } record)
        {
            return;
        }

        var missions = record.missionsData;
        var available = missions.AvailableMissions();
        if (available > 0)
        {
            descriptionText?.Text = string.Format(CultureInfo.InvariantCulture, "{0} Available Missions!", available);
            ShowReward(RewardType.BP, 0);
            rewardIcon?.Sprite = sprites.iconBP;
            rewardAmount?.Text = missions.AvailableRewards().ToString("N0", CultureInfo.InvariantCulture);
        }
        else
        {
            descriptionText?.Text = "Next mission available in:";
            rewardCurrency?.GameObject.Toggle(false);
            rewardIcon?.Sprite = sprites.iconTimer;
            rewardIcon?.GameObject.Toggle(sprites.iconTimer is not null);
            rewardAmount?.Text = string.Empty;

            // A board of no slots has no mission to wait for: its time would read as the longest there is.
            if (missions.current.Count > 0)
            {
                StartRoutine(MissionTimer());
            }
        }

        ShowIcon((sprites.iconMissions, UIQuestIcon.Kind.Missions));
        progressObject?.Toggle(false);
        progressValue?.Text = string.Empty;
        SetButtonState(QuestButtonState.Go);
        claimableBg?.GameObject.Toggle(false);
        newTag?.GameObject.Toggle(missions.hasNew);
        missions.hasNew = false;
    }

    public void SetButtonState(QuestButtonState state)
    {
        if (!Enum.IsDefined(state))
        {
            Log.Error("undefined btn state " + state);
            return;
        }

        buttonGo?.GameObject.Toggle(state == QuestButtonState.Go);
        buttonClaim?.GameObject.Toggle(state == QuestButtonState.Claim);
    }

    public void SetTooltipState(QuestTooltipState state)
    {
        tooltipState = state;
        tooltipStr = state switch
        {
            QuestTooltipState.Build => BuildTooltip,
            QuestTooltipState.Upgrade => UpgradeTooltip,
            QuestTooltipState.Clear => ClearTooltip,
            _ => string.Empty,
        };
    }

    /// <summary>Claims the reward, only while it waits: a row drawn before a claim elsewhere sends nothing the rules would refuse.</summary>
    public void OnClickButtonClaim()
    {
        var run = services.Get();
        if (currentQuest is not { } quest || run.Record?.questRewards.Contains(quest.Id) != true)
        {
            return;
        }

        var id = quest.Id;
        run.Actions.Issue(() => PlayerProfileV2.CollectQuestReward(id));
    }

    /// <summary>Shows the base with the camera on the object to act on, outlined, and the row's hint on the base screen.</summary>
    public void OnClickButtonGo()
    {
        var run = services.Get();
        if (run.Get<PlayerBase>() is not { } playerBase)
        {
            return;
        }

        if (currentQuest is null)
        {
            GoTo(run, playerBase, QuestTargets.MissionsStation(playerBase));
            return;
        }

        var target = QuestTargets.Object(playerBase, currentQuest, Catalog.Current);
        if (target is null && currentQuest.type == QUEST_TYPE.CLEAR)
        {
            GoToIsland(run, QuestTargets.FoggedIsland(playerBase));
            return;
        }

        GoTo(run, playerBase, target);
    }

    /// <summary>The row's text, whether it leads anywhere, and the hint it leaves on the base screen.</summary>
    private (string Description, bool Go, QuestTooltipState Tooltip) Describe(TitleData.Quests.Quest quest, int targetProgress)
    {
        var culture = CultureInfo.InvariantCulture;
        var first = quest.target_level <= 1;
        switch (quest.type)
        {
            case QUEST_TYPE.LEVEL:
                return (string.Format(culture, "Reach Level {0}", quest.target_amount), false, QuestTooltipState.None);
            case QUEST_TYPE.CLEAR:
                return (quest.target_type == "slot"
                    ? string.Format(culture, "Clear {0} debris", targetProgress)
                    : "Clear all the debris on the island and then dispel the fog", true, QuestTooltipState.Clear);
            case QUEST_TYPE.UPGRADE when quest.target_type == BUILDING_TYPE.defensive:
                return first
                    ? (string.Format(culture, "Build {0} defense turrets", quest.target_amount), HasFreeSite(), QuestTooltipState.Build)
                    : (string.Format(culture, "Upgrade {0} defense turrets to level {1}", quest.target_amount, quest.target_level), false, QuestTooltipState.Upgrade);
            case QUEST_TYPE.UPGRADE:
                var building = BuildingName(quest.target_type);
                return first
                    ? (string.Format(culture, "Build {0} {1}", quest.target_amount, building), HasFreeSite(), QuestTooltipState.Build)
                    : (string.Format(culture, "Upgrade {0} {1} to level {2}", quest.target_amount, building, quest.target_level), true, QuestTooltipState.Upgrade);
            case QUEST_TYPE.TRAIN when quest.target_type.Contains("heli", StringComparison.Ordinal):
                var helicopter = HelicopterName(quest.target_type);
                return first
                    ? ("Assemble a " + helicopter + " helicopter", true, QuestTooltipState.None)
                    : (string.Format(culture, "Attack and Upgrade your {0} to level {1}", helicopter, quest.target_level), false, QuestTooltipState.None);
            case QUEST_TYPE.TRAIN:
                return first
                    ? (string.Format(culture, "Assemble {0} {1} tier helicopters", quest.target_amount, quest.target_type), true, QuestTooltipState.None)
                    : (string.Format(culture, "Upgrade {0} {1} tier helicopters to level {2}", quest.target_amount, quest.target_type, quest.target_level), false, QuestTooltipState.None);
            default:
                return (string.Empty, false, QuestTooltipState.None);
        }
    }

    private bool HasFreeSite() => services.Get().Get<PlayerBase>() is { } playerBase && QuestTargets.HasFreeSite(playerBase);

    // A kind the catalog lacks is named by its id, so a row of a stale table still reads.
    private static string BuildingName(string id) => Catalog.buildings.TryGetValue(id, out var building) ? building.name : id;

    private static string HelicopterName(string id) => Catalog.helicopters.TryGetValue(id, out var kind) ? kind.name : id;

    private void ShowIcon((Sprite? Sprite, UIQuestIcon.Kind Kind) look)
    {
        icon?.Sprite = look.Sprite;
        iconSign?.Show(look.Sprite is null ? look.Kind : UIQuestIcon.Kind.None);
    }

    private void ShowReward(string code, int id)
    {
        var currency = code is RewardType.SC or RewardType.HC or RewardType.FL or RewardType.BP ? code : null;
        Utils.SetRewardSpriteAndName(code, id, rewardIcon, null, null, null);
        rewardIcon?.GameObject.Toggle(currency is null);
        rewardCurrency?.GameObject.Toggle(currency is not null);
        rewardCurrency?.Show(currency ?? string.Empty);
    }

    private void GoTo(RunServices run, PlayerBase playerBase, PlayerBaseObject? target)
    {
        if (target is null)
        {
            return;
        }

        run.Screens?.ShowScreen(ScreenType.Base);
        BaseCamera(run)?.SetFocusObject(target.Transform, 0.5f, keepFocus: false);
        playerBase.HightLightObject(target);
        ShowTooltip(run);
    }

    private void GoToIsland(RunServices run, Transform? island)
    {
        run.Screens?.ShowScreen(ScreenType.Base);
        if (island is not null)
        {
            BaseCamera(run)?.SetFocusObject(island, 0.5f, keepFocus: false);
        }

        ShowTooltip(run);
    }

    private void ShowTooltip(RunServices run)
    {
        if (tooltipState != QuestTooltipState.None)
        {
            run.Screens?.GetScreen<UIScreenBase>(ScreenType.Base)?.ShowTooltip(tooltipStr);
        }
    }

    private static PlayerBaseCamera? BaseCamera(RunServices run) => run.Cameras?.GetCamera<PlayerBaseCamera>(GameCameraType.Base);

    private IEnumerator MissionTimer()
    {
        var wait = new WaitForSeconds(MissionTimerSeconds);
        var shown = long.MinValue;
        while (services.Get().Record is { } record)
        {
            if (!record.missionsData.GetNextMissionTimer(out var remaining))
            {
                SetupMission();
                yield break;
            }

            // Written only when the reading changes, so a long cooldown costs nothing between its changes.
            var reading = SimpleReading(remaining);
            if (reading != shown)
            {
                shown = reading;
                rewardAmount?.Text = Utils.FormatTimeSimple(remaining);
            }

            yield return wait;
        }
    }

    /// <summary>What <see cref="Utils.FormatTimeSimple"/> shows of <paramref name="remaining"/>, as one number: its largest unit, kept apart by sign and offset.</summary>
    private static long SimpleReading(long remaining)
    {
        var ms = Math.Max(remaining, 0);
        if (ms >= Milliseconds.PerDay)
        {
            return -(ms / Milliseconds.PerDay);
        }

        if (ms >= Milliseconds.PerHour)
        {
            return Milliseconds.PerDay + (ms / Milliseconds.PerHour);
        }

        return ms >= Milliseconds.PerMinute ? Milliseconds.PerHour + (ms / Milliseconds.PerMinute) : ms / Milliseconds.PerSecond;
    }
}
