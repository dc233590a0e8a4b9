using Korvane.Core;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Base;

/// <summary>
/// The daily reward chest, a station beside the islands; it works from player level 4 on. While a reward waits its
/// reward models show; otherwise its badge counts down to the next one, the bar showing the share of a day left.
/// </summary>
public class DailyRewardBaseObject : RecordStation
{
    public const int UnlockLevel = 4;

    /// <summary>The bar's whole: a reward comes once a day.</summary>
    public const float DayMs = 86_400_000f;

    /// <summary>The reward models shown while a reward waits.</summary>
    public GameObject[] collectableObject = [];

    private Routine? timer;

    public override bool Locked => Services.OwnRecord.Level < UnlockLevel;

    protected override PlayerDataEvent Events => PlayerDataEvent.DAILY_REWARDS;

    /// <summary>The chest stands outlined from its creation, asking for a tap, until a tap or a deactivation takes the outline off.</summary>
    public override void OnCreate()
    {
        base.OnCreate();
        outlines?.Enabled = true;
    }

    public override void UpdateInfo()
    {
        StopRoutine(timer);
        timer = null;
        if (Services.OwnRecord.dailyRewards.HasPendingReward())
        {
            infoCanvas?.Toggle(false);
            ShowScenery(true);
            return;
        }

        ShowScenery(false);
        infoCanvas?.ShowTimer();
        timer = StartRoutine(BadgeCountdown.Run(infoCanvas, () => Services.OwnRecord.dailyRewards.RemainingTime, DayMs, UpdateInfo));
    }

    /// <summary>Shows or hides every reward model, changing only what differs.</summary>
    public void ToggleCollectable(bool active)
    {
        foreach (var model in collectableObject)
        {
            model.Toggle(active);
        }
    }

    protected override void ShowScenery(bool shown) => ToggleCollectable(shown);
}
