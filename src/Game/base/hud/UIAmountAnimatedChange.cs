using Korvane.Core;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Base.Hud;

/// <summary>
/// A counter of the heads-up bars: its number and its fill roll from the last amount asked for to the new one over
/// one second of game time. Amounts are 64-bit, like the currencies they show, so a purse past 2,147,483,647 rolls
/// and reads as it stands.
/// </summary>
public sealed class UIAmountAnimatedChange : Component
{
    public const float RollSeconds = 1f;

    /// <summary>A change of the fill alone smaller than this is not shown.</summary>
    public const float FillThreshold = 0.05f;

    public Label? text;

    /// <summary>Shows the fraction, when the counter has one.</summary>
    public Image? fill;

    /// <summary>Thousands and millions read "2.5K" and "1.25M".</summary>
    public bool useBigNumberLetter = true;

    /// <summary>The target of the last roll started; -1 at first, so the first amount always rolls.</summary>
    public long cachedAmount = -1;

    public float cachedPercent;

    private long startAmount;
    private float startPercent;
    private float elapsed;
    private bool firstStep;

    // What the text shows now, so a step that lands on the same whole number writes nothing.
    private long shownAmount = long.MinValue;

    public bool Rolling { get; private set; }

    /// <summary>The number on the counter now.</summary>
    public long ShownAmount => shownAmount;

    /// <summary>
    /// Rolls to <paramref name="amount"/> and <paramref name="percent"/> from the last target (not from what is on
    /// the screen), replacing a running roll; the same amount with a fill that moved less than
    /// <see cref="FillThreshold"/> changes nothing.
    /// </summary>
    public void SetAmount(long amount, float percent)
    {
        if (amount == cachedAmount && MathF.Abs(percent - cachedPercent) < FillThreshold)
        {
            return;
        }

        startAmount = cachedAmount;
        startPercent = cachedPercent;
        cachedAmount = amount;
        cachedPercent = percent;
        elapsed = 0f;
        firstStep = true;
        Rolling = true;
    }

    public override void Tick()
    {
        if (!Rolling)
        {
            return;
        }

        // The end is tested from the second step on, so even a roll in one long frame shows a step first.
        if (!firstStep && elapsed >= RollSeconds)
        {
            Show(cachedAmount, cachedPercent);
            Rolling = false;
            return;
        }

        firstStep = false;
        elapsed += GameTime.DeltaTime;
        var t = Math.Clamp(elapsed / RollSeconds, 0f, 1f);
        Show(Interpolate(startAmount, cachedAmount, t), float.Lerp(startPercent, cachedPercent, t));
    }

    /// <summary>The whole number a roll shows at <paramref name="t"/>, truncated towards zero.</summary>
    public static long Interpolate(long from, long to, float t) => (long)(from + ((double)(to - from) * t));

    private void Show(long amount, float percent)
    {
        if (amount != shownAmount)
        {
            shownAmount = amount;
            text?.Text = Utils.FormatNumber(amount, useBigNumberLetter);
        }

        fill?.FillAmount = percent;
    }
}
