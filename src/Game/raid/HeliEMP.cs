using System.Numerics;
using Korvane.Core.Pools;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Raid;

/// <summary>
/// A blast whose sphere swells from its own size to <see cref="EndScale"/> times it in <see cref="GrowSeconds"/>, then shows
/// its explosion for <see cref="ExplodeSeconds"/> and goes back to the pool. Each appearance starts over.
/// </summary>
public sealed class HeliEMP : Component
{
    public const float EndScale = 8f;
    public const float GrowSeconds = 0.5f;
    public const float ExplodeSeconds = 0.5f;

    /// <summary>Shown once the sphere has grown, hidden before the blast returns to the pool.</summary>
    public GameObject? explodeEffect;

    /// <summary>The swelling sphere, hidden while the explosion shows.</summary>
    public GameObject? sphere;

    private float elapsed;
    private bool exploded;

    public override void OnActivate()
    {
        elapsed = 0f;
        exploded = false;
        sphere?.Transform.LocalScale = Vector3.One;
        sphere?.SetActive(true);
        explodeEffect?.SetActive(false);
    }

    public override void Tick()
    {
        elapsed += GameTime.DeltaTime;
        if (elapsed < GrowSeconds)
        {
            sphere?.Transform.LocalScale = Vector3.One * (1f + ((EndScale - 1f) * elapsed / GrowSeconds));
            return;
        }

        if (!exploded)
        {
            exploded = true;
            sphere?.SetActive(false);
            explodeEffect?.SetActive(true);
        }

        if (elapsed >= GrowSeconds + ExplodeSeconds)
        {
            explodeEffect?.SetActive(false);
            SimplePool.Despawn(GameObject);
        }
    }
}
