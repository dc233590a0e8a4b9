using System.Numerics;
using Korvane.Base;
using Skyraid.Platform.Rendering;
using Plane = Skyraid.Platform.Rendering.Plane;

namespace Korvane.Raid;

/// <summary>
/// The raid's visibility test on a worker thread of its own: the main thread hands it one frame's view (the game
/// camera's planes, the helicopter's place) and reads the answer on a later frame, once the job is no longer busy.
/// The thread and every buffer are kept from job to job, so a flight's frames allocate nothing for it.
/// </summary>
public sealed class VisibilityJob : IDisposable
{
    private readonly Plane[] planes = new Plane[6];
    private readonly SemaphoreSlim start = new(0);
    private Thread? worker;
    private BaseObjectState[] buildings = [];
    private BaseObjectState[] decor = [];
    private float progress;
    private Vector3 position;
    private bool result;
    private volatile bool busy;
    private volatile bool stopping;

    /// <summary>A job was handed over and has not finished.</summary>
    public bool Busy => busy;

    /// <summary>The last finished job's answer: the helicopter is in range of a live, visible blue-blocker tower.</summary>
    public bool Result => result;

    /// <summary>Starts one job on the view of <paramref name="camera"/>; the arrays are the ones the job writes visibility into.</summary>
    public void Post(Camera camera, BaseObjectState[] buildingStates, BaseObjectState[] decorStates, float pathProgress, Vector3 playerPosition)
    {
        ArgumentNullException.ThrowIfNull(camera);
        if (busy)
        {
            throw new InvalidOperationException("the visibility job is still running");
        }

        GeometryUtility.CalculateFrustumPlanes(camera, planes);
        buildings = buildingStates;
        decor = decorStates;
        progress = pathProgress;
        position = playerPosition;
        busy = true;
        if (worker is null)
        {
            worker = new Thread(Work) { IsBackground = true, Name = "Raid visibility" };
            worker.Start();
        }

        start.Release();
    }

    public void Dispose()
    {
        stopping = true;
        start.Release();
        worker?.Join();
        start.Dispose();
    }

    private void Work()
    {
        while (true)
        {
            start.Wait();
            if (stopping)
            {
                return;
            }

            result = GameManager.UpdateFrustum(buildings, decor, planes, progress, position);
            busy = false;
        }
    }
}
