using System.Collections;
using System.Globalization;
using System.Numerics;
using Korvane.Core;
using Korvane.Core.UI;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.Progression;
using Korvane.Raid.Weapons;
using Korvane.Workshop.Abilities;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Storage;
using Skyraid.Platform.Timing;
using Skyraid.Platform.Tweens;
using Skyraid.Platform.UI;

namespace Korvane.Raid.Screens;

/// <summary>
/// The heads-up display of a flight, over the world: the helicopter's health and the raid's rage, the share of the
/// base destroyed with its skulls, the active abilities and the passive ones, the rocket magazine, the auto-fire
/// switch, and either the swap to another helicopter or, with none left to fly, the button that ends the battle.
/// </summary>
public sealed class UIScreenInGame : UIScreen
{
    /// <summary>The stored switch of auto-fire: 1 on, anything else off.</summary>
    public const string AutoShootSetting = "autoShoot";

    /// <summary>A skull just earned appears in the middle of the window at this size, shrinks, then flies to its slot.</summary>
    public const float SkullStartScale = 4f;

    public const float SkullShrinkSeconds = 0.8f;
    public const float SkullFlySeconds = 1f;

    /// <summary>The last tutorial step that flies a raid: until it is passed the flight can neither swap nor quit.</summary>
    public const FTUE_STEP LastTutorialAttack = FTUE_STEP.FourthAttack;

    /// <summary>
    /// The player's auto-fire switch as stored. Whether auto-fire shoots this moment is the helicopter's own
    /// <see cref="PlayerController.AutoShoot"/>, which its scan clears while nothing is in reach.
    /// </summary>
    public static bool autoShoot;

    public Image? healthFill;
    public Image? powerBarFill;
    public Label? damageText;

    /// <summary>The skulls, each inside a slot of its own that marks where it lands.</summary>
    public Image[] damageIndicators = [];

    public GameObject? coolDownIndicator;
    public Image? coolDownIndicatorFill;
    public GameObject? abilityObject;
    public UIAbilityButton[] abilityActiveButtons = [];

    /// <summary>The passive abilities' icons with their glyphs; a slot without an ability is hidden.</summary>
    public UIAbilityItem[] abilityPassiveIcons = [];

    public Button? swapCopterButton;
    public Button? quitButton;
    public Button? autoShootButton;
    public GameObject? autoShootButtonFx;
    public UIAutoShootFeedback? autoShootFeedback;
    public UIDamageTextPool? damageNumbers;

    /// <summary>The colour tag of the destroyed percent, in the popups' header colour.</summary>
    private static string stringFormat = "<color=#56d1e0ff>";

    private MissileWeapon? magazine;

    public override void OnCreate()
    {
        autoShootButton?.OnClick.AddListener(ToggleAutoShoot);
        quitButton?.OnClick.AddListener(OnClickQuit);
        swapCopterButton?.OnClick.AddListener(OnClickSwapCopter);
        stringFormat = "<color=#" + Utils.Color32ToHex(Managers.Asset.colors.popupHeader.ToColor32()) + ">";

        // The helicopter and its weapons read the switch; the stored one holds from the display's first showing.
        autoShoot = Settings.GetInt(AutoShootSetting) == 1;
        PlayerController.AutoShoot = autoShoot;
        autoShootButtonFx?.SetActive(autoShoot);
    }

    public override void OnActivate()
    {
        base.OnActivate();
        coolDownIndicator?.SetActive(false);
        powerBarFill?.FillAmount = 1f;
        if (Managers.Game?.CurrentPlayer?.PrimaryWeapon is MissileWeapon missiles)
        {
            magazine = missiles;
            coolDownIndicator?.SetActive(true);
            missiles.OnBulletCountUpdate += UpdateCooldown;
            UpdateCooldown((float)missiles.bulletCount / MissileWeapon.maxBulletCount);
        }

        var record = Services.Record;
        var pastTutorial = record is not null && record.ftueStep > LastTutorialAttack;
        var another = record?.HasAvailableHelicopter() == true;
        swapCopterButton?.GameObject.SetActive(pastTutorial && another);
        quitButton?.GameObject.SetActive(pastTutorial && !another);
        SetDamage(Managers.Game?.gameProgressData.DamagePercent ?? 0f, animate: false);
    }

    /// <summary>The lamp follows the switch, not the helicopter's fire, which stops and starts with its targets.</summary>
    public override void Tick()
    {
        if (autoShootButtonFx is { } lamp && lamp.ActiveSelf != autoShoot)
        {
            lamp.SetActive(autoShoot);
        }
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        StopAllRoutines();
        foreach (var skull in damageIndicators)
        {
            Tweens.Kill(skull.Transform);
        }

        magazine?.OnBulletCountUpdate -= UpdateCooldown;
        magazine = null;
    }

    /// <summary>
    /// The share destroyed, 0 to 1: a skull for each threshold passed, and the percent in whole points. With
    /// <paramref name="animate"/> a skull just earned flies in from the middle of the window.
    /// </summary>
    public void SetDamage(float percent, bool animate)
    {
        var skulls = Utils.GetSkullCount(percent);
        for (var i = 0; i < damageIndicators.Length; i++)
        {
            var skull = damageIndicators[i];
            var on = i < skulls;
            if (on && animate && !skull.GameObject.ActiveSelf && IsActiveAndEnabled)
            {
                StartRoutine(AnimateDamageIndicator(skull.Transform));
            }
            else if (on && !animate)
            {
                Land(skull.Transform);
            }

            skull.GameObject.SetActive(on);
        }

        damageText?.Text = "Destroyed: " + stringFormat + ((int)(percent * 100f)).ToString(CultureInfo.InvariantCulture) + "%</color>";
    }

    /// <summary>The abilities the helicopter can start, one button each as far as there are buttons.</summary>
    public void SetAbilitiesActive(TitleData.Abilities.Active[] abilities)
    {
        abilityObject?.SetActive(abilities.Length > 0);
        foreach (var button in abilityActiveButtons)
        {
            button.GameObject.SetActive(false);
        }

        for (var i = 0; i < abilities.Length && i < abilityActiveButtons.Length; i++)
        {
            abilityActiveButtons[i].Initialize(abilities[i]);
        }
    }

    /// <summary>The abilities that act by themselves, shown as icons only.</summary>
    public void SetAbilitiesPassive(TitleData.Abilities.Passive[] abilities)
    {
        foreach (var icon in abilityPassiveIcons)
        {
            icon.GameObject.SetActive(false);
        }

        for (var i = 0; i < abilities.Length && i < abilityPassiveIcons.Length; i++)
        {
            abilityPassiveIcons[i].GameObject.SetActive(true);
            abilityPassiveIcons[i].Set(abilities[i].type);
        }
    }

    public void UpdateHealth(float percent) => healthFill?.FillAmount = percent;

    public void UpdateCooldown(float fill) => coolDownIndicatorFill?.FillAmount = fill;

    /// <summary>
    /// The rage bar, and which abilities may start: those the rage pays for, and the consumable one, which costs
    /// none, unless running or cooling down; a blue one never while a blue-blocker tower covers the helicopter.
    /// </summary>
    public void UpdateRage(float rage, float max)
    {
        powerBarFill?.FillAmount = max > 0f ? rage / max : 0f;
        var game = Managers.Game;
        var helicopter = game?.CurrentPlayer;
        var blocked = game?.BlueTowerInRange == true;
        foreach (var button in abilityActiveButtons)
        {
            if (!button.Initialized || button.Ability is not { } ability)
            {
                continue;
            }

            var paid = rage >= ability.rage_cost || IsConsumable(helicopter, ability.type);
            var resting = helicopter?.Abilities?.IsCoolingDown(ability.type) == true;
            button.SetInteractable(paid && !resting && !(ability.color == HeliAbilityColor.Blue && blocked));
        }
    }

    /// <summary>Back to the helicopter choice with a fresh deadline; this helicopter comes home with the health it has.</summary>
    public void OnClickSwapCopter()
    {
        UISounds.Click();
        Managers.Game?.LetsGoAgain(true);
    }

    /// <summary>With no helicopter left to send, the battle ends with what was destroyed so far.</summary>
    public void OnClickQuit()
    {
        UISounds.Click();
        Managers.Game?.OnGameEnded(true);
    }

    /// <summary>The auto-fire switch: stored at once, and told in a short message.</summary>
    public void ToggleAutoShoot()
    {
        UISounds.Click();
        var on = !autoShoot;
        autoShoot = on;
        PlayerController.AutoShoot = on;
        autoShootFeedback?.ShowFeedback(on);
        Settings.SetInt(AutoShootSetting, on ? 1 : 0);
        autoShootButtonFx?.SetActive(on);
    }

    /// <summary>A flight cannot be left by the back key: the display's own buttons say how it may end.</summary>
    public override void OnCloseScreen()
    {
    }

    /// <summary>
    /// The consumable ability is the one equipped for the raid that the helicopter does not have of its own: it
    /// costs no rage, once a flight.
    /// </summary>
    private static bool IsConsumable(PlayerController? helicopter, HeliAbility ability) =>
        helicopter?.HelicopterData is { } data && data.equippedItems.Ability == ability && !data.HasAbility(ability);

    private static GameObject Slot(Transform image) => image.Parent?.GameObject ?? image.GameObject;

    private static void Land(Transform skull)
    {
        Tweens.Kill(skull);
        skull.LocalScale = Vector3.One;
        skull.Position = Slot(skull).Transform.Position;
    }

    private static IEnumerator AnimateDamageIndicator(Transform skull)
    {
        Tweens.Kill(skull);
        var slot = Slot(skull).Transform;
        skull.Position = new Vector3(Screen.Width * 0.5f, Screen.Height * 0.5f, slot.Position.Z);
        skull.LocalScale = new Vector3(SkullStartScale);
        skull.ScaleTo(1f, SkullShrinkSeconds);
        yield return new WaitForSeconds(SkullShrinkSeconds);
        skull.MoveTo(slot.Position, SkullFlySeconds);
    }
}
