using System.Numerics;
using Skyraid.Platform.Scene;

namespace Korvane.Core.Pools;

/// <summary>
/// Objects that appear often (effects, list rows, reward animations) are taken from here and given back instead of
/// being made and destroyed per use: one pool per template, made on its first spawn and kept for the whole run.
/// Main thread only.
/// </summary>
public static class SimplePool
{
    public const int DEFAULT_POOL_SIZE = 3;

    private static readonly Dictionary<Template, PoolMembers> Pools = new(ReferenceEqualityComparer.Instance);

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

    /// <summary>Makes the template's pool if it has none; nothing for no template.</summary>
    public static void Init(Template? template, int quantity = DEFAULT_POOL_SIZE)
    {
        if (template is null || Pools.ContainsKey(template))
        {
            return;
        }

        var pool = new PoolMembers(quantity);
        Pools.Add(template, pool);
        PoolOrder.Add(pool);
    }

    /// <summary>Makes <paramref name="quantity"/> instances ahead of need and parks them all.</summary>
    public static void Preload(Template template, int quantity)
    {
        Init(template, quantity);
        var made = new GameObject[quantity];
        for (var i = 0; i < quantity; i++)
        {
            made[i] = Spawn(template, Vector3.Zero, Quaternion.Identity, enable: false);
        }

        foreach (var gameObject in made)
        {
            Despawn(gameObject);
        }
    }

    /// <summary>
    /// An instance of the template as a root at the pose: a despawned one when there is one, else a new one named
    /// exactly like the template. With <paramref name="enable"/> false a reused instance stays hidden.
    /// </summary>
    public static GameObject Spawn(Template template, Vector3 position, Quaternion rotation, bool enable = true)
    {
        ArgumentNullException.ThrowIfNull(template);
        Init(template);
        var pool = Pools[template];
        if (!pool.TryTake(out var gameObject))
        {
            gameObject = template.Instantiate(position, rotation);
            pool.Adopt(gameObject);
            MakeRoomToPark();
        }

        PoolParking.Place(gameObject, position, rotation);
        if (enable)
        {
            gameObject.SetActive(true);
        }

        return gameObject;
    }

    /// <summary>An instance at the parent's pose, then made its child keeping that pose, at <paramref name="localScale"/> (1, 1, 1 by default).</summary>
    public static GameObject Spawn(Template template, Transform parent, Vector3? localScale = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var gameObject = Spawn(template, parent.Position, parent.Rotation);
        MakeRoomUnder(parent, Pools[template]);
        gameObject.Transform.SetParent(parent);
        gameObject.Transform.LocalScale = localScale ?? Vector3.One;
        return gameObject;
    }

    /// <summary>The component <typeparamref name="T"/> of an instance spawned at the pose.</summary>
    public static T Spawn<T>(Template template, Vector3 position, Quaternion rotation) where T : class =>
        ComponentOf<T>(Spawn(template, position, rotation), template);

    /// <summary>The component <typeparamref name="T"/> of an instance spawned under the parent (every list row).</summary>
    public static T Spawn<T>(Template template, Transform parent, Vector3? localScale = null) where T : class =>
        ComponentOf<T>(Spawn(template, parent, localScale), template);

    /// <summary>Gives an instance back to the pool that made it; an object no pool made is destroyed instead.</summary>
    public static void Despawn(GameObject gameObject) => PoolParking.Despawn(gameObject, PoolOrder, Parent);

    /// <summary>Forgets every pool and the holder (a new run, a new test).</summary>
    public static void Clear()
    {
        Pools.Clear();
        PoolOrder.Clear();
        Parent = null;
    }

    /// <summary>
    /// Lets the holder take every instance out of the pools now without growing, so that the despawns after a burst
    /// of effects allocate nothing: the room is made while instances are being made, which allocates anyway.
    /// </summary>
    private static void MakeRoomToPark()
    {
        if (!PoolParking.IsLive(Parent))
        {
            return;
        }

        var outstanding = 0;
        for (var i = 0; i < PoolOrder.Count; i++)
        {
            outstanding += PoolOrder[i].MemberIDs.Count - PoolOrder[i]._inactive.Count;
        }

        Parent!.EnsureChildCapacity(Parent.ChildCount + outstanding);
    }

    /// <summary>
    /// Lets the parent hold every instance the pool has made beside its other children. Effects that pile up under
    /// one of a few objects picked at random (a burn's flames on one of the helicopter's hit points) would otherwise
    /// grow that object's list whenever chance puts more on it than ever before, long after the pool stopped growing.
    /// </summary>
    private static void MakeRoomUnder(Transform parent, PoolMembers pool)
    {
        var others = 0;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (!pool.MemberIDs.Contains(parent.GetChild(i).GameObject.InstanceId))
            {
                others++;
            }
        }

        parent.EnsureChildCapacity(others + pool.MemberIDs.Count);
    }

    private static T ComponentOf<T>(GameObject gameObject, Template template) where T : class =>
        gameObject.GetComponent<T>()
        ?? throw new InvalidOperationException($"the template '{template.Name}' carries no {typeof(T).Name}");
}
