using System.Collections;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Panels;

/// <summary>The equip effect of an equipment card: a glow over the card that fades each time it is shown, then hides.</summary>
public sealed class EquipFlash : Component
{
    /// <summary>Seconds of game time the glow takes to fade.</summary>
    public const float Duration = 0.6f;

    private float startAlpha = -1f;

    public override void OnActivate()
    {
        var glow = GetComponent<Image>();
        if (glow is null)
        {
            return;
        }

        if (startAlpha < 0f)
        {
            startAlpha = glow.Color.A;
        }

        StopAllRoutines();
        StartRoutine(Fade(glow));
    }

    private IEnumerator Fade(Image glow)
    {
        for (var left = Duration; left > 0f; left -= GameTime.DeltaTime)
        {
            glow.Color = glow.Color.WithAlpha(startAlpha * left / Duration);
            yield return null;
        }

        GameObject.SetActive(false);
    }
}
