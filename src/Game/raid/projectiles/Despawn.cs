using Korvane.Core.Pools;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Raid.Projectiles;

/// <summary>Puts a pooled effect back in its pool a while after each time it appears.</summary>
public sealed class Despawn : Component
{
    private const string DespawnCall = "DespawnObject";

    public float despawnDelay;

    /// <summary>A named timer, which no allocation per appearance needs and which still runs if the effect is hidden meanwhile; else a routine.</summary>
    public bool useInvoke = true;

    private Action? despawnObject;

    public override void OnCreate() => despawnObject = DespawnObject;

    public override void OnActivate()
    {
        if (useInvoke)
        {
            CancelAllSchedules();
            Schedule(DespawnCall, despawnDelay, despawnObject!);
            return;
        }

        StartRoutine(WaitThenDespawn());
    }

    public void DespawnObject() => SimplePool.Despawn(GameObject);

    private System.Collections.IEnumerator WaitThenDespawn()
    {
        yield return new WaitForSeconds(despawnDelay);
        DespawnObject();
    }
}
