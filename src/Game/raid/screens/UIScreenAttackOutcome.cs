using System.Collections;
using System.Globalization;
using Korvane.Core;
using Korvane.Core.UI;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Raid.Screens;

/// <summary>
/// The end of a raid: success or failure, the experience each helicopter that flew earned, the skulls one by one
/// with the bonus skulls for winning with fewer than three helicopters, the share destroyed and the cash and fuel
/// taken counting up, then the button back to the own base.
/// </summary>
public sealed class UIScreenAttackOutcome : UIScreen
{
    /// <summary>Helicopters a raid may send; winning with fewer earns a bonus skull for each one left home.</summary>
    public const int HelicoptersPerRaid = 3;

    public const float FirstWait = 1f;
    public const float SkullSeconds = 0.5f;
    public const float FillSeconds = 1f;

    public Color successColor = new(0f, 1f, 1f, 1f);
    public Color failColor = new(1f, 0f, 0f, 1f);

    public Label? resultText;
    public Graphic[] toPaint = [];
    public Image? damageFillImage;
    public Label? damagePercentText;
    public Label? cashText;
    public Label? fuelText;
    public Label? skullText;
    public Label? helicoptersText;
    public Image[] skulls = [];
    public Image[] bonusSkulls = [];
    public Button? continueButton;

    public override void OnCreate() => continueButton?.OnClick.AddListener(OnClickContinue);

    public override void OnActivate()
    {
        base.OnActivate();
        damageFillImage?.FillAmount = 0f;
        damagePercentText?.Text = string.Empty;
        cashText?.Text = string.Empty;
        fuelText?.Text = string.Empty;
        skullText?.Text = string.Empty;
        helicoptersText?.Text = string.Empty;
        foreach (var skull in skulls.Concat(bonusSkulls))
        {
            skull.GameObject.SetActive(false);
        }

        continueButton?.GameObject.SetActive(false);
    }

    /// <summary>Plays the outcome of <paramref name="result"/>; the continue button shows at its end.</summary>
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

    /// <summary>The back key waits for the outcome to be told, then leaves as the continue button does.</summary>
    public override void OnCloseScreen()
    {
        if (continueButton?.GameObject.ActiveSelf == true)
        {
            OnClickContinue();
        }
    }

    /// <summary>"Bonus 1 skull for winning with 2 helicopters": none when the raid failed or every helicopter flew.</summary>
    public static string BonusText(int skullCount, int helicopters)
    {
        var bonus = Math.Abs(helicopters - HelicoptersPerRaid);
        if (bonus == 0 || skullCount == 0)
        {
            return string.Empty;
        }

        return string.Create(
            CultureInfo.InvariantCulture,
            $"Bonus {bonus} skull{(bonus >= 2 ? "s" : "")} for winning with {helicopters} helicopter{(helicopters >= 2 ? "s" : "")}");
    }

    private IEnumerator LevelCompleteRoutine(MatchResult result)
    {
        var skullCount = Utils.GetSkullCount(result.destroyedPercent);
        resultText?.Text = (skullCount == 0 ? "Attack Failed" : "Attack Successful").ToUpperInvariant();
        foreach (var graphic in toPaint)
        {
            graphic.Color = skullCount > 0 ? successColor : failColor;
        }

        helicoptersText?.Text = Helicopters(result);
        yield return new WaitForSeconds(FirstWait);

        for (var i = 0; i < skullCount && i < skulls.Length; i++)
        {
            skulls[i].GameObject.SetActive(true);
            yield return new WaitForSeconds(SkullSeconds);
        }

        var flown = result.helicopterXpGained.Count;
        var bonus = BonusText(skullCount, flown);
        if (bonus.Length > 0)
        {
            skullText?.Text = bonus;
            for (var i = 0; i < Math.Abs(flown - HelicoptersPerRaid) && i < bonusSkulls.Length; i++)
            {
                bonusSkulls[i].GameObject.SetActive(true);
                yield return new WaitForSeconds(SkullSeconds);
            }
        }

        // A whole percent with its sign close, as the flight's display writes it.
        yield return AnimateTextFill(damagePercentText, result.destroyedPercent, "{0:0%}", damageFillImage);
        yield return AnimateTextFill(cashText, result.SC, "{0:N0}", null);
        yield return AnimateTextFill(fuelText, result.FL, "{0:N0}", null);
        continueButton?.GameObject.SetActive(true);
    }

    /// <summary>Counts the text up to <paramref name="target"/> over a second; a target of 0 shows at once.</summary>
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

    /// <summary>One line per helicopter that flew: its kind and the experience it earned.</summary>
    private string Helicopters(MatchResult result)
    {
        var record = Services.Record;
        var lines = new List<string>(result.helicopterXpGained.Count);
        foreach (var (instanceId, xp) in result.helicopterXpGained)
        {
            var helicopter = record?.helicopters.Find(h => h.instanceId == instanceId);
            var name = helicopter is null ? instanceId : Catalog.GetHelicopterData(helicopter.id).name.ToUpperInvariant();
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"{name}  +{xp:N0} XP"));
        }

        return string.Join("\n", lines);
    }
}
