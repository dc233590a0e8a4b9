using System.Numerics;
using Skyraid.Platform.Content;
using Skyraid.Platform.Scene;

namespace Korvane.Core.Pools;

/// <summary>
/// The pool of objects whose templates live in remote content (buildings, previews): one pool per asset reference,
/// whose first instances are made asynchronously by the content store and whose spawns can be cancelled. It also
/// runs the start-up download of the remote bundles. Main thread only.
/// </summary>
public static partial class AddressablePool
{
    public const int DEFAULT_POOL_SIZE = 3;

    private static readonly Dictionary<string, PoolMembers> Pools = new(StringComparer.Ordinal);

    // In the order they were made: a despawned object goes back to the first pool that knows it.
    private static readonly List<PoolMembers> PoolOrder = [];

    /// <summary>Where despawned objects wait: the scene object "ObjectPool".</summary>
    public static Transform? Parent { get; private set; }

    /// <summary>Takes the scene object "ObjectPool" as the holder when there is no live one.</summary>
    public static void CreateParent()
    {
        if (!PoolParking.IsLive(Parent))
        {
            Parent = PoolParking.FindParent();
        }
    }

    /// <summary>Makes the reference's pool if it has none; nothing for an empty reference.</summary>
    public static void Init(string? reference, int quantity = DEFAULT_POOL_SIZE)
    {
        if (string.IsNullOrEmpty(reference) || Pools.ContainsKey(reference))
        {
            return;
        }

        var pool = new PoolMembers(quantity);
        Pools.Add(reference, pool);
        PoolOrder.Add(pool);
    }

    /// <summary>
    /// An instance of the remote asset as a root at the pose, shown: a despawned one when there is one, else a new one
    /// from the content store, named by the reference. Cancelled before it starts, it fails at once; cancelled while
    /// the new instance loads, the instance goes into the pool for the next spawn and the task fails all the same.
    /// </summary>
    public static async Task<GameObject> Spawn(string reference, Vector3 position, Quaternion rotation, CancellationToken cancellationToken = default)
    {
        ArgumentException.ThrowIfNullOrEmpty(reference);
        Init(reference);
        var pool = Pools[reference];
        cancellationToken.ThrowIfCancellationRequested();
        if (!pool.TryTake(out var gameObject))
        {
            gameObject = await ContentStore.InstantiateAsync(reference, position, rotation);
            gameObject.Name = reference;
            pool.Adopt(gameObject);
            if (cancellationToken.IsCancellationRequested)
            {
                Despawn(gameObject);
                cancellationToken.ThrowIfCancellationRequested();
            }
        }

        PoolParking.Place(gameObject, position, rotation);
        gameObject.SetActive(true);
        return gameObject;
    }

    /// <summary>Gives an instance back to the pool that made it; an object no pool made is destroyed instead.</summary>
    public static void Despawn(GameObject gameObject) => PoolParking.Despawn(gameObject, PoolOrder, Parent);

    /// <summary>Forgets every pool and the holder (a new run, a new test); the download state stays, as it does for the run.</summary>
    public static void Clear()
    {
        Pools.Clear();
        PoolOrder.Clear();
        Parent = null;
    }
}
