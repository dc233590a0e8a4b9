using Korvane.Base;
using Korvane.Core;
using Skyraid.Platform.Scene;

namespace Korvane.Raid.Decor;

/// <summary>
/// The breakable decor of the raid's islands: one state entry per piece, read by the raid's jobs and queries
/// like the buildings' entries, and the bookkeeping when a piece breaks or the base reloads.
/// </summary>
public sealed class DestructibleObjectManager : Component
{
    /// <summary>One entry per piece of decor, parallel to <see cref="Pieces"/>.</summary>
    public BaseObjectState[] states = [];

    private readonly List<DestroyEffect> pieces = [];
    private RunServicesLink services;

    /// <summary>The scene's decor manager, while one is registered.</summary>
    public static DestructibleObjectManager? Instance => Managers.Cached<DestructibleObjectManager>();

    public IReadOnlyList<DestroyEffect> Pieces => pieces;

    public override void OnCreate() => services.Get().Register(this);

    /// <summary>The pieces of decor currently in the scene, each told its place in <see cref="states"/>.</summary>
    public void Collect()
    {
    }

    /// <summary>A piece broke: it no longer counts as a target.</summary>
    public void OnObjectDestroyed(DestroyEffect piece)
    {
    }

    /// <summary>Every piece stands again, as when a base has finished loading.</summary>
    public void Reload()
    {
    }

    /// <summary>The live pieces within horizontal distance <paramref name="range"/> of <paramref name="pos"/>, in array order; the list is reused by the next call.</summary>
    public List<DestroyEffect> GetObjectsInRange(System.Numerics.Vector3 pos, float range) => [];
}
