using System.Collections;
using System.Globalization;
using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.UI;
using Korvane.Core.UI.Screens;
using Korvane.Progression;
using Korvane.Workshop.Hangar;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.Tweens;
using Skyraid.Platform.UI;

namespace Korvane.Raid.Screens;

/// <summary>
/// The end of a raid: success or failure in its colour, a card for each helicopter that flew filling with the
/// experience it earned, the skulls flipping in one by one with the bonus skulls for winning with fewer than three
/// helicopters, the share destroyed and the cash and fuel taken counting up, then the way back to the own base and,
/// for a player without VIP, the way to the VIP offer.
/// </summary>
public sealed class UIScreenAttackOutcome : UIScreen
{
    /// <summary>Seconds of game time before the skulls begin.</summary>
    public const float FirstWait = 1f;

    /// <summary>Seconds of game time one skull takes to flip in.</summary>
    public const float SkullSeconds = 0.5f;

    /// <summary>Seconds of game time a figure takes to count up.</summary>
    public const float FillSeconds = 1f;

    /// <summary>The last tutorial step on which the VIP offer is kept from the player.</summary>
    public const FTUE_STEP LastStepWithoutVipOffer = FTUE_STEP.RealBreed;

    public Color successColor = new(0f, 1f, 1f, 1f);
    public Color failColor = new(1f, 0f, 0f, 1f);

    public Label? resultText;
    public Graphic[] toPaint = [];
    public Image? damageFillImage;
    public Label? damagePercentText;
    public Label? cashText;
    public Label? fuelText;
    public Label? skullText;
    public Button? continueButton;
    public Button? vipButton;
    public Transform? skullParent;
    public Template? normalSkullPrefab;
    public Template? glowingSkullPrefab;
    public Template? plusIconPrefab;
    public Transform? heliParent;
    public Template? heliSuccessPrefab;
    public Template? heliFailedPrefab;

    private readonly List<HeliSelectButton> cards = [];
    private readonly List<GameObject> skulls = [];
    private readonly List<GameObject> bonusSkulls = [];
    private GameObject? plusIcon;

    public IReadOnlyList<HeliSelectButton> Cards => cards;

    public IReadOnlyList<GameObject> Skulls => skulls;

    public IReadOnlyList<GameObject> BonusSkulls => bonusSkulls;

    public bool PlusIconShown => plusIcon is not null;

    public override void OnCreate()
    {
        continueButton?.OnClick.AddListener(OnClickContinue);
        vipButton?.OnClick.AddListener(OnClickVip);
    }

    public override void OnActivate()
    {
        base.OnActivate();
        damageFillImage?.FillAmount = 0f;
        damagePercentText?.Text = string.Empty;
        cashText?.Text = string.Empty;
        fuelText?.Text = string.Empty;
        skullText?.Text = string.Empty;
        continueButton?.GameObject.SetActive(false);
        vipButton?.GameObject.SetActive(false);
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        foreach (var spawned in cards.Select(static c => c.GameObject).Concat(skulls).Concat(bonusSkulls))
        {
            GameObject.Destroy(spawned);
        }

        if (plusIcon is not null)
        {
            GameObject.Destroy(plusIcon);
        }

        cards.Clear();
        skulls.Clear();
        bonusSkulls.Clear();
        plusIcon = null;
    }

    /// <summary>Plays the outcome of <paramref name="result"/>; the buttons show at its end.</summary>
    public void LevelComplete(MatchResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        StopAllRoutines();
        StartRoutine(LevelCompleteRoutine(result));
    }

    /// <summary>Back to the own base.</summary>
    public void OnClickContinue()
    {
        UISounds.Click();
        Managers.Game?.LoadBase();
    }

    /// <summary>Back to the own base, where the store opens on the VIP offer.</summary>
    public void OnClickVip()
    {
        UISounds.Click();
        Managers.Game?.LoadBaseAndShowElite();
    }

    /// <summary>The back key is ignored: the outcome is left only by its continue and VIP buttons.</summary>
    public override void OnCloseScreen()
    {
    }

    /// <summary>
    /// "Bonus 1 skull for winning with 2 helicopters": a skull for each helicopter fewer than a raid may send;
    /// none when the raid failed or every helicopter flew.
    /// </summary>
    public static string BonusText(int skullCount, int helicopters)
    {
        var bonus = BonusSkullCount(skullCount, helicopters);
        if (bonus == 0)
        {
            return string.Empty;
        }

        return string.Create(
            CultureInfo.InvariantCulture,
            $"Bonus {bonus} skull{(bonus >= 2 ? "s" : "")} for winning with {helicopters} helicopter{(helicopters >= 2 ? "s" : "")}");
    }

    private static int BonusSkullCount(int skullCount, int helicopters) =>
        skullCount == 0 ? 0 : Math.Abs(helicopters - Korvane.PlayerData.PlayerDataBase.HelicoptersPerRaid);

    private IEnumerator LevelCompleteRoutine(MatchResult result)
    {
        var skullCount = Utils.GetSkullCount(result.destroyedPercent);
        resultText?.Text = (skullCount == 0 ? "Attack Failed" : "Attack Successful").ToUpperInvariant();
        foreach (var graphic in toPaint)
        {
            graphic.Color = skullCount > 0 ? successColor : failColor;
        }

        ShowCards(result, skullCount >= 1 ? heliSuccessPrefab : heliFailedPrefab);
        yield return new WaitForSeconds(FirstWait);

        for (var i = 0; i < skullCount; i++)
        {
            yield return FlipIn(normalSkullPrefab, skulls);
        }

        var flown = result.helicopterXpGained.Count;
        var bonus = BonusSkullCount(skullCount, flown);
        if (bonus > 0)
        {
            plusIcon = plusIconPrefab?.Instantiate(skullParent);
            skullText?.Text = BonusText(skullCount, flown);
            for (var i = 0; i < bonus; i++)
            {
                yield return FlipIn(glowingSkullPrefab, bonusSkulls);
            }
        }

        // A whole percent with its sign close, as the flight's display writes it.
        yield return AnimateTextFill(damagePercentText, result.destroyedPercent, "{0:0%}", damageFillImage);
        yield return AnimateTextFill(cashText, result.SC, "{0:N0}", null);
        yield return AnimateTextFill(fuelText, result.FL, "{0:N0}", null);
        ShowButtons();
    }

    /// <summary>A card per helicopter that flew, in the result's order, filling with the experience it earned.</summary>
    private void ShowCards(MatchResult result, Template? template)
    {
        var record = Services.Record;
        foreach (var (instanceId, xp) in result.helicopterXpGained)
        {
            if (template is null || record?.helicopters.Find(h => h.instanceId == instanceId) is not { } helicopter)
            {
                continue;
            }

            var card = template.Instantiate(heliParent).GetComponent<HeliSelectButton>()!;
            card.Setup(helicopter, fromHangar: false, onClick: null, xpEarned: xp);
            cards.Add(card);
        }
    }

    /// <summary>A skull turned edge-on that turns to face the player, the screen waiting for it.</summary>
    private IEnumerator FlipIn(Template? template, List<GameObject> into)
    {
        if (template is null)
        {
            yield break;
        }

        var skull = template.Instantiate(skullParent);
        into.Add(skull);
        var face = RectTransform.Of(skull.Transform.GetChild(0).GameObject);
        var full = face.SizeDelta;
        face.SizeDelta = full with { X = 0f };
        yield return Tweens.To(() => face.SizeDelta, v => face.SizeDelta = v, full, SkullSeconds).SetTarget(face).WaitForCompletion();
    }

    /// <summary>The way home, the VIP offer to a player past the tutorial without it, and the value packs once per data load.</summary>
    private void ShowButtons()
    {
        continueButton?.GameObject.SetActive(true);
        var record = Services.OwnRecord;
        vipButton?.GameObject.SetActive(!record.VipEnabled && record.ftueStep > LastStepWithoutVipOffer);
        if (!PlayerProfileV2.valueOfferShown && !FTUEManager.Active)
        {
            Services.Screens?.ShowValueOffersDelayed();
            PlayerProfileV2.valueOfferShown = true;
        }
    }

    /// <summary>Counts the text up to <paramref name="target"/> over <see cref="FillSeconds"/>; a target of 0 shows at once and leaves the fill.</summary>
    private static IEnumerator AnimateTextFill(Label? text, float target, string format, Image? fill)
    {
        if (target == 0f)
        {
            text?.Text = string.Format(CultureInfo.InvariantCulture, format, 0);
            yield break;
        }

        for (var timer = 0f; timer < FillSeconds;)
        {
            timer += GameTime.DeltaTime;
            var value = target * Math.Clamp(timer / FillSeconds, 0f, 1f);
            text?.Text = string.Format(CultureInfo.InvariantCulture, format, value);
            fill?.FillAmount = value;
            yield return null;
        }

        text?.Text = string.Format(CultureInfo.InvariantCulture, format, target);
    }
}
