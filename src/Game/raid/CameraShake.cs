using System.Collections;
using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Raid;

/// <summary>
/// A stand-alone rotation shake for a camera's transform, for scenery that wants one (a rumble, a blast): the
/// rotation is jittered for a count of frames at 60 a second, the jitter fading to nothing, then set straight.
/// </summary>
public sealed class CameraShake : Component
{
    public float ShakeCount = 30f;
    public float ShakeIntensity = 0.03f;
    public float ExplosionShakeCount = 30f;
    public float ExplosionShakeIntensity = 0.03f;

    /// <summary>The transform shaken; its own when none is set.</summary>
    public Transform? CameraTransform;

    private Quaternion originalRotation = Quaternion.Identity;

    public bool Shaking { get; private set; }

    public override void OnCreate() => CameraTransform ??= Transform;

    /// <summary>A shake as long as <paramref name="seconds"/> at the rumble's strength.</summary>
    public void RumbleShake(float seconds) => StartShaking(seconds * 15f, ShakeIntensity);

    public void ExplosionShake() => StartShaking(ExplosionShakeCount, ExplosionShakeIntensity);

    /// <summary>
    /// Shakes for <paramref name="count"/> frames at 60 a second. While a shake runs a new one only takes the
    /// rotation now as the one to jitter about, and ends at once.
    /// </summary>
    public void StartShaking(float count, float intensity)
    {
        originalRotation = CameraTransform!.LocalRotation;
        StartRoutine(Shake(count, intensity));
    }

    private IEnumerator Shake(float count, float intensity)
    {
        if (Shaking)
        {
            yield break;
        }

        Shaking = true;
        var delta = GameTime.DeltaTime;
        var frames = delta > 0f ? count * (1f / delta / 60f) : count;
        for (var i = 0; i < frames; i++)
        {
            var amplitude = intensity * 0.2f * (frames - i) / frames;
            CameraTransform!.LocalRotation = new Quaternion(
                originalRotation.X + Jitter(amplitude),
                originalRotation.Y + Jitter(amplitude),
                originalRotation.Z + Jitter(amplitude),
                originalRotation.W + Jitter(amplitude));
            yield return null;
        }

        CameraTransform!.LocalRotation = Quaternion.Identity;
        Shaking = false;
    }

    // Looks only: the general random source, never the seeded one.
    private static float Jitter(float amplitude) => ((Random.Shared.NextSingle() * 2f) - 1f) * amplitude;
}
