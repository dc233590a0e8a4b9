using System.Numerics;
using Korvane.Base;

namespace Korvane.Raid;

/// <summary>
/// The helicopter's target scans over the raid's shared target states. Each is a pure function of its arguments,
/// so it runs on a worker while the main thread may mark a building destroyed or out of view: an answer may be a
/// pass old, which every reader of it tolerates. Distances are horizontal and squared, so no root is taken.
/// </summary>
public static class HelicopterTargeting
{
    /// <summary>The index of the auto-aim answer when nothing was found.</summary>
    public const int NoTarget = 999;

    /// <summary>Decor indices are told from building indices by this offset.</summary>
    public const int DecorIndexOffset = 1000;

    /// <summary>Nearer than this squared distance an enemy no longer counts as ahead, and is never aimed at.</summary>
    public const float NearestSquared = 100f;

    /// <summary>The auto-aim's own lower bound: a target right under the helicopter cannot be aimed at.</summary>
    public const float AimFloorSquared = 10f;

    /// <summary>A sure-win flight halts this close (squared) to a live building, so the tutorial's player can aim.</summary>
    public const float HaltSquared = 500f;

    /// <summary>A building this far behind on the path (as a share of it) no longer holds the flight.</summary>
    public const float PathBehind = 0.02f;

    /// <summary>Decor counts out to this many times the squared threshold.</summary>
    public const float DecorReach = 1.5f;

    /// <summary>Some live, visible building lies between 10 units and <paramref name="enemyThreshold"/>, in any direction.</summary>
    public static bool HasEnemyInFront(Vector3 pos, BaseObjectState[] obj, float enemyThreshold)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var threshold = enemyThreshold * enemyThreshold;
        for (var i = 0; i < obj.Length; i++)
        {
            ref readonly var state = ref obj[i];
            if (LiveAndSeen(state))
            {
                var d = FlatDistanceSquared(pos, state.position);
                if (d > NearestSquared && d <= threshold)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Some live, visible building is close enough that a sure-win flight halts beside it.</summary>
    public static bool SurpassingEnemy(Vector3 pos, BaseObjectState[] obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        for (var i = 0; i < obj.Length; i++)
        {
            ref readonly var state = ref obj[i];
            if (LiveAndSeen(state) && FlatDistanceSquared(pos, state.position) < HaltSquared)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// No standing building is ahead of <paramref name="progress"/> or less than <see cref="PathBehind"/> behind it,
    /// seen or not; an empty base has none.
    /// </summary>
    public static bool NoMoreEnemiesInPath(float progress, BaseObjectState[] obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        for (var i = 0; i < obj.Length; i++)
        {
            if (!obj[i].destroyed && progress < obj[i].pathPosition + PathBehind)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The nearest live, visible building within the threshold (the later index on a tie); only when there is none,
    /// the nearest decor within √1.5 times the threshold, its index raised by <see cref="DecorIndexOffset"/>.
    /// </summary>
    public static AimTarget GetAutoAimTarget(Vector3 pos, BaseObjectState[] baseObjects, BaseObjectState[] destructibles, float enemyThreshold)
    {
        ArgumentNullException.ThrowIfNull(baseObjects);
        ArgumentNullException.ThrowIfNull(destructibles);
        var threshold = enemyThreshold * enemyThreshold;
        var building = Nearest(pos, baseObjects, threshold);
        if (building >= 0)
        {
            return new AimTarget(true, baseObjects[building].position, building);
        }

        var decor = Nearest(pos, destructibles, DecorReach * threshold);
        return decor >= 0
            ? new AimTarget(true, destructibles[decor].position, decor + DecorIndexOffset)
            : new AimTarget(false, Vector3.Zero, NoTarget);
    }

    public static bool LiveAndSeen(in BaseObjectState state) => !state.destroyed && state.inFrustum;

    private static int Nearest(Vector3 pos, BaseObjectState[] states, float best)
    {
        var chosen = -1;
        for (var i = 0; i < states.Length; i++)
        {
            ref readonly var state = ref states[i];
            if (!LiveAndSeen(state))
            {
                continue;
            }

            var d = FlatDistanceSquared(pos, state.position);
            if (d > AimFloorSquared && d <= best)
            {
                chosen = i;
                best = d;
            }
        }

        return chosen;
    }

    private static float FlatDistanceSquared(Vector3 a, Vector3 b)
    {
        var dx = b.X - a.X;
        var dz = b.Z - a.Z;
        return (dx * dx) + (dz * dz);
    }
}
