using System.Collections;
using System.Globalization;
using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Hangar;

/// <summary>
/// The card of one helicopter: its icon, kind, level, power and experience toward the next level, the dot of a
/// pending upgrade and the repair countdown. The hangar's lists, the raid's helicopter choice and the raid's
/// outcome show it; the outcome fills the experience bar from what the raid earned and then offers the level-up
/// on the card itself. The tutorial finds a card by <see cref="HelicopterData"/>.
/// </summary>
public sealed class HeliSelectButton : Component
{
    /// <summary>Seconds of game time between two readings of the repair's time left.</summary>
    public const float TimerSeconds = 0.5f;

    /// <summary>Seconds the experience bar takes to fill from what a raid earned.</summary>
    public const float XpFillSeconds = 1f;

    public Image? icon;
    public GameObject? selectedIcon;
    public Label? heliName;
    public Image? levelFillImage;
    public Label? levelNumberText;
    public GameObject? notification;
    public Label? powerLevelText;

    /// <summary>The repair countdown; its parent is the repair badge.</summary>
    public Label? repairingTime;

    public Image? borderImage;
    public GameObject? upgradeButton;
    public GameObject? upgradeVfx;

    /// <summary>The experience a raid earned before the VIP bonus; its parent shows with it.</summary>
    public Label? xpText;

    /// <summary>The VIP bonus of the experience a raid earned; its parent shows with it.</summary>
    public Label? xpTextElite;

    public Image? lvlUpArrow;
    public GameObject? upgradedVfx;

    /// <summary>The card's face, which takes the taps.</summary>
    public Button? button;

    public Action<HeliSelectButton>? onClickCallback;

    private RunServicesLink services;

    public PlayerDataBase.HelicopterData? HelicopterData { get; private set; }

    public bool Selected
    {
        set => selectedIcon?.Toggle(value);
    }

    private GameObject? RepairBadge => repairingTime?.Transform.Parent?.GameObject;

    public override void OnCreate()
    {
        button?.OnClick.AddListener(OnClick);
        upgradeButton?.GetComponent<Button>()?.OnClick.AddListener(OnClickUpgrade);
    }

    public override void OnActivate() => upgradedVfx?.Toggle(false);

    /// <summary>
    /// Shows <paramref name="helicopterData"/>. <paramref name="fromHangar"/> shows the pending-upgrade dot;
    /// <paramref name="xpEarned"/> -1 sets the bar at once, any other amount fills it from before that amount
    /// was earned. <paramref name="onClick"/> may be none: a tap then only sounds.
    /// </summary>
    public void Setup(PlayerDataBase.HelicopterData helicopterData, bool fromHangar, Action<HeliSelectButton>? onClick, int xpEarned)
    {
        ArgumentNullException.ThrowIfNull(helicopterData);
        Selected = false;
        HelicopterData = helicopterData;
        var kind = Catalog.GetHelicopterData(helicopterData.id);
        if (icon is not null)
        {
            HelicopterLooks.ShowIcon(helicopterData.id, icon);
        }

        heliName?.Text = kind.name.ToUpperInvariant();
        levelNumberText?.Text = (helicopterData.level + 1).ToString(CultureInfo.InvariantCulture);
        powerLevelText?.Text = helicopterData.PowerLevel.ToString("N0", CultureInfo.InvariantCulture);
        borderImage?.Color = HelicopterLooks.TierColor(kind.tier);
        notification?.Toggle(fromHangar && helicopterData.HasPendingUpgrade());

        StopAllRoutines();
        RepairBadge?.Toggle(false);
        if (repairingTime is not null && helicopterData.IsReparing)
        {
            StartRoutine(UpdateTimer());
        }

        if (xpEarned == -1)
        {
            levelFillImage?.FillAmount = helicopterData.LevelProgress;
        }
        else
        {
            StartRoutine(AnimateXpFill(xpEarned, XpFillSeconds));
        }

        onClickCallback = onClick;
    }

    public void OnClick()
    {
        UISounds.Click();
        onClickCallback?.Invoke(this);
    }

    /// <summary>
    /// The level-up offered on the card after a raid: an unlocked ability gets its popup, any other level-up its
    /// effect; the card then shows the new level, and offers the next one only if that too is pending.
    /// </summary>
    public void OnClickUpgrade()
    {
        if (HelicopterData is not { } helicopter || !helicopter.HasPendingUpgrade())
        {
            return;
        }

        var run = services.Get();
        var instanceId = helicopter.instanceId;
        HeliAbility? newAbility = null;
        if (run.Actions.Issue(() => PlayerProfileV2.UpgradeHelicopter(instanceId, out newAbility)))
        {
            ShowLevelUp(run, newAbility);
        }

        // The record may have been replaced by the change the upgrade sent; the card shows the one it holds now.
        var shown = run.Record?.helicopters.Find(h => h.instanceId == instanceId) ?? helicopter;
        Setup(shown, false, null, 0);
    }

    private void ShowLevelUp(RunServices run, HeliAbility? newAbility)
    {
        if (newAbility is { } ability)
        {
            run.Popups?.ShowPopup<UIPopupAbilityUnlocked>(PopupType.AbilityUnlocked).Setup(ability);
            return;
        }

        if (upgradedVfx is not null)
        {
            upgradedVfx.Toggle(false);
            upgradedVfx.Toggle(true);
        }
    }

    private IEnumerator UpdateTimer()
    {
        RepairBadge?.Toggle(true);
        var wait = new WaitForSeconds(TimerSeconds);
        while (HelicopterData is { } helicopter)
        {
            var remaining = helicopter.RemainingRecoveryTime;
            if (remaining <= 0)
            {
                RepairBadge?.Toggle(false);
                yield break;
            }

            repairingTime!.Text = Utils.FormatTime(remaining, true);
            yield return wait;
        }
    }

    private IEnumerator AnimateXpFill(int xpEarned, float duration)
    {
        var helicopter = HelicopterData!;
        upgradeVfx?.Toggle(false);
        upgradeButton?.Toggle(false);
        lvlUpArrow?.Enabled = false;
        xpText?.Transform.Parent?.GameObject.Toggle(false);
        xpTextElite?.Transform.Parent?.GameObject.Toggle(false);

        var from = Catalog.GetHelicopterData(helicopter.id).GetLevelProgress(helicopter.xp - xpEarned, helicopter.level);
        var to = helicopter.LevelProgress;
        var t = xpEarned == 0 ? duration : 0f;
        while (t < duration)
        {
            t += GameTime.DeltaTime;
            levelFillImage?.FillAmount = from + ((to - from) * Math.Min(t / duration, 1f));
            yield return null;
        }

        levelFillImage?.FillAmount = to;
        if (helicopter.HasPendingUpgrade())
        {
            upgradeVfx?.Toggle(true);
            upgradeButton?.Toggle(true);
            notification?.Toggle(true);
            lvlUpArrow?.Enabled = true;
        }

        if (xpEarned > 0)
        {
            ShowEarned(xpEarned);
        }
    }

    /// <summary>What the raid earned, split into the base amount and the VIP bonus on top of it.</summary>
    private void ShowEarned(int xpEarned)
    {
        var rate = services.Get().Record?.GetVipBenefits().heli_xp ?? 1f;
        var earnedBase = (long)Math.Round(xpEarned / rate, MidpointRounding.ToEven);
        Earned(xpText, earnedBase);
        Earned(xpTextElite, xpEarned - earnedBase);
    }

    private static void Earned(Label? label, long amount)
    {
        if (label is null)
        {
            return;
        }

        label.Transform.Parent?.GameObject.Toggle(true);
        label.Text = "+" + Utils.FormatNumber(amount, true);
    }
}
