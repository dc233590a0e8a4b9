using System.Collections;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.PlayerData;
using Skyraid.Platform.Input;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Progression.Rewards;

/// <summary>
/// The reward overlay: every reward the rules grant is queued, and the queue is shown in one go, the rewards
/// revealed one after another. The overlay closes by itself a while after the last reveal, or at once at the third
/// of three quick taps. Rewards granted while it is up wait for the next showing.
/// </summary>
public sealed class UIGenericRewardAnimation : Component
{
    /// <summary>The longest gap between two taps that still counts them together, seconds of game time.</summary>
    public const float QuickTapGap = 0.2f;

    /// <summary>The taps in a row that close the overlay early.</summary>
    public const int TapsToClose = 3;

    private static UIGenericRewardAnimation? showing;

    public Template? itemTemplate;
    public Transform? parent;
    public GameObject? container;

    /// <summary>How long the overlay stays up after the last reveal, seconds of real time.</summary>
    public float duration = 2f;

    public readonly List<UIGenericRewardItem> items = [];
    public readonly List<RewardData> pendingRewards = [];

    private readonly Action<RewardData> onReward;
    private RunServicesLink services;

    public UIGenericRewardAnimation() => onReward = OnReward;

    /// <summary>True from the moment the overlay shows until it closes: the back key and the tutorial wait for it.</summary>
    public static bool IsShowing => showing is not null;

    public override void OnCreate()
    {
        PlayerDataChange.OnReward += onReward;
        services.Get().RewardAnimationShowing = static () => IsShowing;
        container?.Toggle(false);
    }

    public override void OnShutdown() => PlayerDataChange.OnReward -= onReward;

    /// <summary>Queues a copy of the reward; the next frame shows it, or the frame after the current showing closes.</summary>
    public void OnReward(RewardData reward) => pendingRewards.Add(reward);

    public override void Tick()
    {
        if (pendingRewards.Count > 0 && container is { ActiveSelf: false })
        {
            Show();
        }
    }

    // The showing's routine stops with the overlay: a showing cut short must not leave the flag up for ever, or the
    // back key and the tutorial would wait on an overlay nobody sees.
    public override void OnDeactivate() => Close();

    private void Show()
    {
        parent?.DespawnAll();
        items.Clear();
        foreach (var reward in pendingRewards)
        {
            if (itemTemplate is not null && parent is not null)
            {
                var item = SimplePool.Spawn<UIGenericRewardItem>(itemTemplate, parent);
                item.Setup(reward);
                items.Add(item);
            }
        }

        pendingRewards.Clear();
        container!.Toggle(true);
        showing = this;
        StartRoutine(Animate());
    }

    private IEnumerator Animate()
    {
        foreach (var item in items)
        {
            yield return item.StartRoutine(item.Animate());
        }

        var timer = duration;
        var taps = 0;
        var lastTap = 0d;
        while (timer > 0f)
        {
            timer -= GameTime.UnscaledDeltaTime;
            if (GameTime.Time > lastTap + QuickTapGap)
            {
                taps = 0;
            }

            if (Input.GetButtonDown(Input.Fire1))
            {
                taps++;
                if (taps >= TapsToClose)
                {
                    break;
                }

                lastTap = GameTime.Time;
            }

            yield return null;
        }

        Close();
    }

    private void Close()
    {
        container?.Toggle(false);
        if (showing == this)
        {
            showing = null;
        }
    }
}
