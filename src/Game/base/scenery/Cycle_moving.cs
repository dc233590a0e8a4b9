using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Base.Scenery;

/// <summary>
/// Bobs a prop up and down between where it was placed and <see cref="range"/> above it (a buoy, a hovering
/// marker). <see cref="Phase"/>, in percent of the range, starts props of a row at different heights so they do
/// not move in step.
/// </summary>
public sealed class Cycle_moving : Component
{
    public float movSpeed = 2f;

    public float range = 1f;

    public float Phase;

    /// <summary>1 while rising, -1 while sinking.</summary>
    public float n = 1f;

    public Vector3 StartPosition;

    public float StartPhase;

    public override void OnStart()
    {
        Phase = Math.Clamp(Phase, 1f, 100f);
        StartPosition = Transform.Position;
        StartPhase = range * Phase / 100f;
        Transform.LocalPosition += Vector3.UnitY * StartPhase;
    }

    public override void Tick()
    {
        var top = StartPosition.Y + range;
        var position = Transform.Position;
        if (position.Y > top)
        {
            Transform.Position = position with { Y = top };
            n = -n;
        }
        else if (position.Y < StartPosition.Y)
        {
            Transform.Position = StartPosition;
            n = -n;
        }

        Transform.Position += Transform.Up * (movSpeed * GameTime.DeltaTime * n);
    }
}
