using Skyraid.Platform.Scene;

namespace Korvane.Core.Pools;

/// <summary>The instances of one pooled template: those ready for reuse, and every one the pool ever made.</summary>
public sealed class PoolMembers(int initialQuantity)
{
    /// <summary>Despawned instances, the last despawned on top.</summary>
    public readonly Stack<GameObject> _inactive = new(initialQuantity);

    /// <summary>Instance ids of every object the pool made; those of objects destroyed since stay.</summary>
    public readonly HashSet<int> MemberIDs = [];

    /// <summary>The last despawned instance still alive; those destroyed meanwhile (by a scene load) are dropped.</summary>
    public bool TryTake(out GameObject gameObject)
    {
        while (_inactive.TryPop(out gameObject!))
        {
            if (gameObject.Alive())
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Takes in a newly made instance; the stack grows with the pool, while new ones are being made anyway, not on a
    /// later despawn that brings back more instances at once than ever before.
    /// </summary>
    public void Adopt(GameObject made)
    {
        MemberIDs.Add(made.InstanceId);
        _inactive.EnsureCapacity(MemberIDs.Count);
    }
}
