using System.Collections;
using System.Globalization;
using System.Numerics;
using Korvane.Core;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.Raid.Weapons;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Storage;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Raid.Screens;

/// <summary>
/// The heads-up display of a flight, over the world: the helicopter's health, the share of the base destroyed with
/// its skulls, the rocket magazine, the auto-fire switch and the button that asks to end the battle.
/// </summary>
public sealed class UIScreenInGame : UIScreen
{
    private static readonly Color SkullOn = Utils.HexToColor("F4F6F9");
    private static readonly Color SkullOff = new(1f, 1f, 1f, 0.22f);

    /// <summary>The stored switch of auto-fire: 1 on, anything else off.</summary>
    public const string AutoShootSetting = "autoShoot";

    public const float SkullLandSeconds = 0.8f;

    /// <summary>
    /// The player's auto-fire switch as stored. Whether auto-fire shoots this moment is the helicopter's own
    /// <see cref="PlayerController.AutoShoot"/>, which its scan clears while nothing is in reach.
    /// </summary>
    public static bool autoShoot;

    public Image? healthFill;
    public Label? damageText;
    public Image[] damageIndicators = [];
    public GameObject? coolDownIndicator;
    public Image? coolDownIndicatorFill;
    public Button? autoShootButton;
    public GameObject? autoShootButtonFx;
    public Label? autoShootFeedback;
    public Button? quitButton;
    public UIDamageTextPool? damageNumbers;

    /// <summary>The colour tag of the destroyed percent, in the popups' header colour.</summary>
    private static string stringFormat = "<color=#56d1e0ff>";

    private MissileWeapon? magazine;

    public override void OnCreate()
    {
        autoShootButton?.OnClick.AddListener(ToggleAutoShoot);
        quitButton?.OnClick.AddListener(OnClickQuit);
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
        autoShootFeedback?.GameObject.SetActive(false);
        foreach (var skull in damageIndicators)
        {
            skull.Transform.LocalScale = Vector3.One;
        }

        if (Managers.Game?.CurrentPlayer?.PrimaryWeapon is MissileWeapon missiles)
        {
            magazine = missiles;
            coolDownIndicator?.SetActive(true);
            missiles.OnBulletCountUpdate += UpdateCooldown;
            UpdateCooldown((float)missiles.bulletCount / MissileWeapon.maxBulletCount);
        }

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
        magazine?.OnBulletCountUpdate -= UpdateCooldown;
        magazine = null;
    }

    /// <summary>
    /// The share destroyed, 0 to 1: a skull for each threshold passed, and the percent in whole points. With
    /// <paramref name="animate"/> a skull just earned lands from four times its size.
    /// </summary>
    public void SetDamage(float percent, bool animate)
    {
        var skulls = Utils.GetSkullCount(percent);
        for (var i = 0; i < damageIndicators.Length; i++)
        {
            var skull = damageIndicators[i];
            var on = i < skulls;
            if (on && animate && skull.Color != SkullOn && IsActiveAndEnabled)
            {
                StartRoutine(LandSkull(skull.Transform));
            }

            skull.Color = on ? SkullOn : SkullOff;
        }

        damageText?.Text = "Destroyed: " + stringFormat + ((int)(percent * 100f)).ToString(CultureInfo.InvariantCulture) + "%</color>";
    }

    public void UpdateHealth(float percent) => healthFill?.FillAmount = percent;

    public void UpdateCooldown(float fill) => coolDownIndicatorFill?.FillAmount = fill;

    /// <summary>The auto-fire switch: stored at once, and told in a short message.</summary>
    public void ToggleAutoShoot()
    {
        UISounds.Click();
        var on = !autoShoot;
        autoShoot = on;
        PlayerController.AutoShoot = on;
        Settings.SetInt(AutoShootSetting, on ? 1 : 0);
        autoShootButtonFx?.SetActive(on);
        if (autoShootFeedback is not null)
        {
            autoShootFeedback.Text = "AUTO SHOOT: " + (on ? "ON" : "OFF");
            autoShootFeedback.GameObject.SetActive(true);
        }
    }

    /// <summary>The quit button asks first; its "YES" ends the battle with what was destroyed so far.</summary>
    public void OnClickQuit()
    {
        UISounds.Click();
        Services.Popups?.ShowPopup<UIPopupGeneric>(PopupType.Generic).Setup(UIPopupGeneric.PopupType.ExitBattle, string.Empty);
    }

    private static IEnumerator LandSkull(Transform skull)
    {
        for (var t = 0f; t < SkullLandSeconds; t += GameTime.DeltaTime)
        {
            skull.LocalScale = Vector3.One * (1f + (3f * (1f - (t / SkullLandSeconds))));
            yield return null;
        }

        skull.LocalScale = Vector3.One;
    }

    /// <summary>On the desktop the back key asks the same question as the quit button, rather than doing nothing.</summary>
    public override void OnCloseScreen() => OnClickQuit();
}
