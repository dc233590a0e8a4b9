using System.Collections;
using System.Numerics;
using Korvane.Core;
using Korvane.Core.UI.Theme;
using Korvane.GameData;
using Korvane.Raid;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Base.Hud;

/// <summary>
/// The screen-space layer of coin bursts for cash and fuel: an add burst of eight icons that drift, then fly to a
/// point, and a subtract icon that shows an amount and rises off the screen. Each (currency, kind) pair has one
/// animation, made on first use and reused; a new request for a running one starts it again. Add bursts asked for
/// during a raid wait for its end; subtract icons asked for during a raid are dropped.
/// </summary>
public sealed partial class UICurrencyAnimation : Component
{
    public const int AddIcons = 8;
    public const float IconSize = 48f;

    /// <summary>How often a waiting add burst looks whether the raid has ended, seconds of real time.</summary>
    public const float RaidPollSeconds = 0.2f;

    public float spawnRadius = 100f;
    public float lerpTime = 2f;
    public float showTime = 1f;

    public readonly List<AnimationBase> animations = new(6);

    public readonly Dictionary<eProductType, Routine> waitingRoutines = [];

    public enum AnimationType
    {
        add = 0,
        substract = 1,
    }

    public static UICurrencyAnimation? Instance { get; private set; }

    /// <summary>A raid is being flown; the raid's manager answers, and outside the base scene there is none.</summary>
    public Func<bool> Attacking { get; set; } = static () => Managers.Game?.Attacking ?? false;

    /// <summary>The layer over the whole of <paramref name="parent"/>.</summary>
    public static UICurrencyAnimation Build(Transform parent) =>
        (UICurrencyAnimation)UITheme.Stretched(parent, "Currency bursts").GameObject.AddComponent(new UICurrencyAnimation());

    public override void OnCreate() => Instance = this;

    public override void OnShutdown()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public override void OnDeactivate()
    {
        foreach (var animation in animations)
        {
            animation.Stop();
        }
    }

    public override void Tick()
    {
        foreach (var animation in animations)
        {
            animation.Animate();
        }
    }

    /// <summary>
    /// Plays a burst of <paramref name="productType"/> at the screen point of the world position
    /// <paramref name="target"/>; <paramref name="callback"/> runs when an add burst arrives, and
    /// <paramref name="amount"/> is the number a subtract icon shows, as exact as the purses it is taken from. Only
    /// cash and fuel have bursts.
    /// </summary>
    public void Show(eProductType productType, AnimationType animType, Vector3 target, Action? callback, double amount)
    {
        if (!IsActiveAndEnabled || productType is not (eProductType.Cash or eProductType.Fuel))
        {
            return;
        }

        if (animType == AnimationType.add)
        {
            // A later request replaces the stored wait, which still runs to its own burst.
            waitingRoutines[productType] = StartRoutine(AfterTheRaid(productType, target, callback, amount));
        }
        else if (!Attacking())
        {
            ShowNow(productType, animType, target, callback, amount);
        }
    }

    /// <summary>Stops every animation of <paramref name="type"/> and the wait for its burst.</summary>
    public void Stop(eProductType type)
    {
        foreach (var animation in animations)
        {
            if (animation.productType == type)
            {
                animation.Stop();
            }
        }

        if (waitingRoutines.Remove(type, out var waiting))
        {
            StopRoutine(waiting);
        }
    }

    private IEnumerator AfterTheRaid(eProductType productType, Vector3 target, Action? callback, double amount)
    {
        while (Attacking())
        {
            yield return new WaitForRealSeconds(RaidPollSeconds);
        }

        ShowNow(productType, AnimationType.add, target, callback, amount);
    }

    private void ShowNow(eProductType productType, AnimationType animType, Vector3 target, Action? callback, double amount)
    {
        var animation = Find(productType, animType) ?? Make(productType, animType);
        var screen = CameraManager.Current is { } camera ? camera.WorldToScreenPoint(target) : target;
        animation.Show(screen with { Z = 0f }, callback, amount);
    }

    private AnimationBase? Find(eProductType productType, AnimationType animType)
    {
        foreach (var animation in animations)
        {
            if (animation.productType == productType && animation.animType == animType)
            {
                return animation;
            }
        }

        return null;
    }

    private AnimationBase Make(eProductType productType, AnimationType animType)
    {
        AnimationBase made = animType == AnimationType.add
            ? new AddAnimation(this, productType) { lerpTime = lerpTime, showTime = showTime, spawnRadius = spawnRadius }
            : new SubstractAnimation(this, productType) { lerpTime = lerpTime };
        animations.Add(made);
        return made;
    }

    /// <summary>One icon of a burst, hidden: the currency's icon with a text child, shown by subtract icons only.</summary>
    private (RectTransform Icon, Label Text) Icon(eProductType productType, bool withText)
    {
        var icon = UITheme.Widget(Transform, productType + " burst", new Vector2(IconSize)).Anchor(new Vector2(0.5f), Vector2.Zero);
        UITheme.CurrencyIcon(icon.Transform, productType == eProductType.Cash ? RewardType.SC : RewardType.FL, IconSize);
        var text = UITheme.Text(UITheme.Widget(icon.Transform, "Amount", new Vector2(160f, 32f)).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, -32f)), string.Empty, UITheme.BodySize, UITheme.LightText, Alignment.MiddleCenter);
        text.Bold = true;
        text.GameObject.SetActive(withText);
        icon.GameObject.SetActive(false);
        return (icon, text);
    }
}
