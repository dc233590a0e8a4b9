using System.Numerics;
using Korvane.Base;
using Skyraid.Platform.Timing;

namespace Korvane.Progression.Guide;

/// <summary>
/// What the raid marker's loop awaits: one frame, some real time, or one search for the nearest building on a
/// thread-pool worker, kept for the marker's life (see <see cref="WorkerWait"/>).
/// </summary>
public sealed class MarkerSearch : WorkerWait
{
    // Written by the main thread before the worker is queued; the worker only reads them.
    private Vector3 position;
    private BaseObjectState[] buildings = [];

    // Written by the worker before it is done, read by the main thread after.
    private (bool Found, Vector3 Position) answer;

    /// <summary>The last finished search's answer.</summary>
    public (bool Found, Vector3 Position) Answer => answer;

    /// <summary>Looks for the building nearest <paramref name="from"/> on a worker; the array is only read there.</summary>
    public WorkerWait Closest(Vector3 from, BaseObjectState[] baseObjects)
    {
        position = from;
        buildings = baseObjects;
        return StartJob();
    }

    protected override void RunJob() => answer = FTUEBuildingCTA.GetClosestBuilding(position, buildings);
}
