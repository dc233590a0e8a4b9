using System.Collections;
using System.Numerics;
using Korvane.Core.Pools;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Base;

/// <summary>The reveal flash: a ring that widens and fades from where a new building stands, then goes back to its pool.</summary>
public sealed class RevealEffectAnimation : Component
{
    public const float Seconds = 0.9f;

    public override void OnActivate() => StartRoutine(Play());

    private IEnumerator Play()
    {
        var renderers = GetComponentsInChildren<MeshRenderer>();
        for (var elapsed = 0f; elapsed < Seconds; elapsed += GameTime.DeltaTime)
        {
            var t = elapsed / Seconds;
            Transform.LocalScale = new Vector3(0.4f + (1.6f * t));
            foreach (var renderer in renderers)
            {
                renderer.Color = Color.White.WithAlpha(0.9f * (1f - t));
            }

            yield return null;
        }

        SimplePool.Despawn(GameObject);
    }
}
