using System.Numerics;
using Korvane.Core;
using Skyraid.Platform.Physics;
using Skyraid.Platform.Scene;

namespace Korvane.Raid.Decor;

/// <summary>
/// A piece of breakable decor: the first hit of a raid breaks it (the intact model gives way to the broken one,
/// whose shards fly apart, and it no longer takes hits); it reports that once, and stands whole again, its shards
/// back in place, when the own base comes back.
/// </summary>
public sealed class DestroyEffect : Component
{
    /// <summary>The callback every piece starts with.</summary>
    public static readonly Action<DestroyEffect> NoReport = static _ => { };

    /// <summary>The intact model.</summary>
    public GameObject? objectToTurnOff;

    /// <summary>The broken model, hidden while the piece stands; its shards carry rigid bodies.</summary>
    public GameObject? objectToTurnOn;

    /// <summary>The piece's place in the decor manager's state array.</summary>
    public int stateIndex = -1;

    /// <summary>Run once per breaking; the decor manager adds its bookkeeping.</summary>
    public Action<DestroyEffect> onDestructed = NoReport;

    public bool destroyed;

    /// <summary>The shards' transforms, hidden ones included, with their local places as built.</summary>
    private Transform[] transformsToRestore = [];
    private Vector3[] originalPositions = [];
    private Quaternion[] originalRotations = [];
    private Collider[] colliders = [];

    public IReadOnlyList<Transform> TransformsToRestore => transformsToRestore;

    public override void OnCreate()
    {
        objectToTurnOff?.Toggle(true);
        objectToTurnOn?.Toggle(false);
        transformsToRestore = objectToTurnOn is null
            ? []
            : [.. objectToTurnOn.GetComponentsInChildren<Rigidbody>(includeInactive: true).Select(static b => b.Transform)];
        originalPositions = [.. transformsToRestore.Select(static t => t.LocalPosition)];
        originalRotations = [.. transformsToRestore.Select(static t => t.LocalRotation)];
        colliders = [.. GameObject.GetComponents<Collider>().Where(static c => c.Enabled)];
    }

    /// <summary>Breaks the piece; a broken piece ignores further hits.</summary>
    public void Destruct()
    {
        if (destroyed)
        {
            return;
        }

        objectToTurnOff?.Toggle(false);
        objectToTurnOn?.Toggle(true);
        onDestructed(this);
        destroyed = true;
        foreach (var collider in colliders)
        {
            collider.Enabled = false;
        }
    }

    /// <summary>
    /// The piece whole again, taking hits. Its shards go back to where they were built, turned as they were too,
    /// so the next raid breaks the same piece the same way.
    /// </summary>
    public void Reload()
    {
        if (!destroyed)
        {
            return;
        }

        destroyed = false;
        objectToTurnOff?.Toggle(true);
        objectToTurnOn?.Toggle(false);
        for (var i = 0; i < transformsToRestore.Length; i++)
        {
            transformsToRestore[i].LocalPosition = originalPositions[i];
            transformsToRestore[i].LocalRotation = originalRotations[i];
        }

        foreach (var collider in colliders)
        {
            collider.Enabled = true;
        }
    }

    /// <summary>The middle of the piece's collider, or its position when it has none.</summary>
    public Vector3 GetCenter() => GetComponent<Collider>() is { } collider ? collider.Bounds.Center : Transform.Position;
}
