using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Raid.Weapons;

/// <summary>
/// A barrel's recoil: on each shot it is thrown back along <see cref="backVector"/> and returns, the way
/// <see cref="shootCurve"/> shapes it over <see cref="animationTime"/>; a new shot starts the kick over.
/// </summary>
public sealed class TurretAnim : TurretAnimBase
{
    /// <summary>The part that recoils.</summary>
    public Transform? turret;

    /// <summary>Keys (share of the time, share of the distance) in rising time order; linear between them.</summary>
    public Vector2[] shootCurve = [new(0f, 0f), new(0.2f, 1f), new(1f, 0f)];

    public float animationTime = 0.2f;
    public float animationDistance = 0.1f;
    public Vector3 backVector = new(0f, 0f, -1f);

    private Vector3 originPosition;

    // Seconds into the running kick; at or past the animation time none runs.
    private float progress = float.MaxValue;

    public override void OnCreate() => originPosition = turret?.LocalPosition ?? Vector3.Zero;

    public override void Animate() => progress = 0f;

    public override void Tick()
    {
        if (turret is null || progress >= animationTime)
        {
            return;
        }

        progress += GameTime.DeltaTime;
        var end = originPosition + (backVector * animationDistance);
        turret.LocalPosition = Vector3.Lerp(originPosition, end, Math.Clamp(Evaluate(shootCurve, progress / animationTime), 0f, 1f));
    }

    /// <summary>The curve's value at <paramref name="t"/>: the first key's before it, the last key's after it.</summary>
    public static float Evaluate(Vector2[] keys, float t)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
        {
            return 0f;
        }

        if (t <= keys[0].X)
        {
            return keys[0].Y;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].X)
            {
                var span = keys[i].X - keys[i - 1].X;
                return span <= 0f ? keys[i].Y : float.Lerp(keys[i - 1].Y, keys[i].Y, (t - keys[i - 1].X) / span);
            }
        }

        return keys[^1].Y;
    }
}
