using System.Numerics;
using Korvane.Base;
using Skyraid.Platform.Timing;

namespace Korvane.Raid;

/// <summary>
/// What the helicopter's scan loop awaits: one frame, some real time, or one scan on a thread-pool worker, kept for
/// the helicopter's life (see <see cref="WorkerWait"/>).
/// </summary>
public sealed class TargetScanner : WorkerWait
{
    private enum Scan
    {
        EnemyInFront,
        Surpassing,
        NoMoreEnemies,
        AutoAim,
    }

    // The job's inputs, written by the main thread before the worker is queued; the worker only reads them.
    private Scan scan;
    private Vector3 position;
    private float progress;
    private float threshold;
    private BaseObjectState[] buildings = [];
    private BaseObjectState[] decor = [];

    // The job's outputs, written by the worker before it is done, read by the main thread after.
    private bool answer;
    private AimTarget aim;

    /// <summary>The last finished yes-or-no scan's answer.</summary>
    public bool Answer => answer;

    /// <summary>The last finished auto-aim scan's answer.</summary>
    public AimTarget Aim => aim;

    public WorkerWait HasEnemyInFront(Vector3 pos, BaseObjectState[] obj, float enemyThreshold)
    {
        position = pos;
        buildings = obj;
        threshold = enemyThreshold;
        return Start(Scan.EnemyInFront);
    }

    public WorkerWait SurpassingEnemy(Vector3 pos, BaseObjectState[] obj)
    {
        position = pos;
        buildings = obj;
        return Start(Scan.Surpassing);
    }

    public WorkerWait NoMoreEnemiesInPath(float pathProgress, BaseObjectState[] obj)
    {
        progress = pathProgress;
        buildings = obj;
        return Start(Scan.NoMoreEnemies);
    }

    public WorkerWait GetAutoAimTarget(Vector3 pos, BaseObjectState[] baseObjects, BaseObjectState[] destructibles, float enemyThreshold)
    {
        position = pos;
        buildings = baseObjects;
        decor = destructibles;
        threshold = enemyThreshold;
        return Start(Scan.AutoAim);
    }

    protected override void RunJob()
    {
        switch (scan)
        {
            case Scan.EnemyInFront:
                answer = HelicopterTargeting.HasEnemyInFront(position, buildings, threshold);
                break;
            case Scan.Surpassing:
                answer = HelicopterTargeting.SurpassingEnemy(position, buildings);
                break;
            case Scan.NoMoreEnemies:
                answer = HelicopterTargeting.NoMoreEnemiesInPath(progress, buildings);
                break;
            case Scan.AutoAim:
                aim = HelicopterTargeting.GetAutoAimTarget(position, buildings, decor, threshold);
                break;
        }
    }

    private WorkerWait Start(Scan job)
    {
        scan = job;
        return StartJob();
    }
}
