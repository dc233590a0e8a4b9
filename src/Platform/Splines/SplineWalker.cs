using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Skyraid.Platform.Splines;

/// <summary>
/// Moves its object along a spline at a speed in world units per second of game time, turned to face the way
/// the path runs. On an open path it stops at the end and tells <see cref="PathCompleted"/> once; on a loop it
/// goes round for ever. It moves only while enabled.
/// </summary>
public sealed class SplineWalker : Component
{
    private Spline? spline;
    private bool completed;

    /// <summary>Units per second; a negative speed walks the path backwards.</summary>
    public float Speed { get; set; } = 5f;

    /// <summary>Turns the object to face along the path as it moves.</summary>
    public bool LookForward { get; set; } = true;

    /// <summary>Where the walker is: 0 at the path's start, 1 at its end.</summary>
    public float NormalizedT { get; set; }

    public bool IsCompleted => completed;

    /// <summary>Raised once when the walker reaches the end of an open path.</summary>
    public event Action? PathCompleted;

    /// <summary>The path to walk; a new path is joined at its point nearest to the object.</summary>
    public Spline? Spline
    {
        get => spline;
        set
        {
            if (value == spline)
            {
                return;
            }

            spline = value;
            completed = false;
            if (value is not null)
            {
                value.FindNearestPoint(Transform.Position, out var t);
                NormalizedT = t;
            }
        }
    }

    public override void Tick()
    {
        if (spline is null || completed)
        {
            return;
        }

        var length = spline.Length;
        if (length > 0f)
        {
            NormalizedT += Speed * GameTime.DeltaTime / length;
        }

        if (!spline.Loop && ((Speed > 0f && NormalizedT >= 1f) || (Speed < 0f && NormalizedT <= 0f)))
        {
            NormalizedT = Math.Clamp(NormalizedT, 0f, 1f);
            Place();
            completed = true;
            PathCompleted?.Invoke();
            return;
        }

        Place();
    }

    private void Place()
    {
        Transform.Position = spline!.GetPoint(NormalizedT);
        if (LookForward)
        {
            var forward = spline.GetTangent(NormalizedT) * MathF.Sign(Speed == 0f ? 1f : Speed);
            Transform.Rotation = Transform.LookRotation(forward, System.Numerics.Vector3.UnitY);
        }
    }
}
