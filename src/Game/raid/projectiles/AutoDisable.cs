using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Raid.Projectiles;

/// <summary>Hides an effect a while after each time it appears, leaving it where it is (it is not given back to a pool).</summary>
public sealed class AutoDisable : Component
{
    public float despawnDelay;

    public override void OnActivate() => StartRoutine(WaitThenHide());

    private System.Collections.IEnumerator WaitThenHide()
    {
        yield return new WaitForSeconds(despawnDelay);
        GameObject.SetActive(false);
    }
}
