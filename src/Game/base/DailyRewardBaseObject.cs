using Korvane.Core;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Base;

/// <summary>
/// The daily reward chest, a station beside the islands; it works from player level 4 on. While a reward waits its
/// reward models show; otherwise its badge counts down to the next one, the bar showing the share of a day left.
/// </summary>
public class DailyRewardBaseObject : StaticBaseObject
{
    public const int UnlockLevel = 4;

    /// <summary>The bar's whole: a reward comes once a day.</summary>
    public const float DayMs = 86_400_000f;

    /// <summary>The reward models shown while a reward waits.</summary>
    public GameObject[] collectableObject = [];

    private RecordFollowing? following;
    private Routine? timer;

    public bool Locked => Services.OwnRecord.Level < UnlockLevel;

    /// <summary>The chest stands outlined from its creation, asking for a tap, until a tap or a deactivation takes the outline off.</summary>
    public override void OnCreate()
    {
        base.OnCreate();
        outlines?.Enabled = true;
        following = new RecordFollowing(this, PlayerDataEvent.DAILY_REWARDS, UpdateInfo);
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        following?.Stop();
    }

    public override void Setup(bool attacking)
    {
        base.Setup(attacking);
        following?.Stop();
        StopTimer();
        if (attacking || Locked)
        {
            infoCanvas?.Toggle(false);
            ToggleCollectable(false);
            return;
        }

        following?.Start(invokeImmediate: true);
    }

    public void UpdateInfo()
    {
        StopTimer();
        var rewards = Services.OwnRecord.dailyRewards;
        if (rewards.HasPendingReward())
        {
            infoCanvas?.Toggle(false);
            ToggleCollectable(true);
            return;
        }

        ToggleCollectable(false);
        infoCanvas?.ShowTimer();
        timer = StartRoutine(BadgeCountdown.Run(infoCanvas, () => rewards.RemainingTime, DayMs, UpdateInfo));
    }

    public void ToggleCollectable(bool active)
    {
        foreach (var model in collectableObject)
        {
            model.Toggle(active);
        }
    }

    private void StopTimer()
    {
        StopRoutine(timer);
        timer = null;
    }
}
