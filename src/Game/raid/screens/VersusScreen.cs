using System.Collections;
using System.Globalization;
using Korvane.Core;
using Korvane.Core.Audio;
using Korvane.Core.UI.Portrait;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.Tweens;
using Skyraid.Platform.UI;

namespace Korvane.Raid.Screens;

/// <summary>
/// The splash before a raid's first flight: the player against the opponent, "3" for a second, then the attack
/// banner and a count of about three seconds, a beep on each, after which the flight starts.
/// </summary>
public sealed class VersusScreen : Component
{
    /// <summary>The count starts above 3 so that its whole part reads 3, 2, 1 for about a second each.</summary>
    public const float CountFrom = 4f;

    public const float FirstSecond = 1f;

    /// <summary>The banner fades in over the first second of the count.</summary>
    public const float FadeSeconds = 1f;

    private static readonly string[] Counts = ["0", "1", "2", "3", "4"];

    public Label? countDown;
    public Label? yourName;
    public Label? yourRank;
    public Label? theirName;
    public Label? theirRank;
    public Image? timerFill;
    public GameObject? attackBeginObject;
    public UINpcConstructor? enemyImage;
    public UINpcConstructor? playerImage;

    private CanvasGroup? group;
    private RunServicesLink services;

    public override void OnCreate()
    {
        if (attackBeginObject is not null)
        {
            group = attackBeginObject.GetComponent<CanvasGroup>() ?? attackBeginObject.AddComponent<CanvasGroup>();
        }
    }

    public override void OnActivate()
    {
        group?.Alpha = 0f;
        attackBeginObject?.SetActive(false);

        // Each side's face from its account id, as the profile draws it.
        enemyImage?.Construct(PortraitSeed.Of(Managers.Game?.CurrentEnemy?.id));
        playerImage?.Construct(PortraitSeed.Of(services.Get().PlayerId));
        StartRoutine(CountDown());
    }

    private IEnumerator CountDown()
    {
        var run = services.Get();
        var player = run.Record;
        var enemy = Managers.Game?.CurrentEnemy;
        yourName?.Text = string.IsNullOrEmpty(player?.name) ? "YOU" : player.name;
        yourRank?.Text = player is null ? string.Empty : "Lv " + player.Level.ToString(CultureInfo.InvariantCulture);
        theirName?.Text = enemy?.name ?? string.Empty;
        theirRank?.Text = enemy is null ? string.Empty : "Lv " + enemy.Level.ToString(CultureInfo.InvariantCulture);

        var count = CountFrom;
        var fill = 0f;
        countDown?.Text = Counts[3];
        timerFill?.FillAmount = 0f;
        yield return new WaitForSeconds(FirstSecond);

        attackBeginObject?.SetActive(true);
        group?.FadeTo(1f, FadeSeconds);
        for (var first = true; ; first = false)
        {
            if (!first)
            {
                count -= GameTime.DeltaTime;
            }

            if (count <= 1f)
            {
                GameObject.SetActive(false);
                _ = Managers.Game?.StartGame();
                yield break;
            }

            fill += GameTime.DeltaTime;
            if (fill >= 1f)
            {
                fill = 0f;
                run.Sound?.PlaySfx(Sfx.Beep);
            }

            timerFill?.FillAmount = fill;
            countDown?.Text = Counts[(int)count];
            yield return null;
        }
    }
}
