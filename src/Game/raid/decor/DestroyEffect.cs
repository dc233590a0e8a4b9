using System.Numerics;
using Korvane.Core;
using Skyraid.Platform.Physics;
using Skyraid.Platform.Scene;

namespace Korvane.Raid.Decor;

/// <summary>
/// A piece of breakable decor: the first hit of a raid breaks it (the intact model gives way to the broken one and
/// it no longer takes hits); it reports that once, and stands whole again when the own base comes back.
/// </summary>
public sealed class DestroyEffect : Component
{
    /// <summary>The callback every piece starts with.</summary>
    public static readonly Action<DestroyEffect> NoReport = static _ => { };

    /// <summary>The intact model.</summary>
    public GameObject? objectToTurnOff;

    /// <summary>The broken model, hidden while the piece stands.</summary>
    public GameObject? objectToTurnOn;

    /// <summary>The piece's place in the decor manager's state array.</summary>
    public int stateIndex = -1;

    /// <summary>Run once per breaking; the decor manager adds its bookkeeping.</summary>
    public Action<DestroyEffect> onDestructed = NoReport;

    public bool destroyed;

    private Collider[] colliders = [];

    public override void OnCreate()
    {
        objectToTurnOff?.Toggle(true);
        objectToTurnOn?.Toggle(false);
        colliders = [.. GameObject.GetComponents<Collider>().Where(c => c.Enabled)];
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

    /// <summary>The piece whole again, taking hits.</summary>
    public void Reload()
    {
        if (!destroyed)
        {
            return;
        }

        destroyed = false;
        objectToTurnOff?.Toggle(true);
        objectToTurnOn?.Toggle(false);
        foreach (var collider in colliders)
        {
            collider.Enabled = true;
        }
    }

    /// <summary>The middle of the piece's collider, or its position when it has none.</summary>
    public Vector3 GetCenter() => GetComponent<Collider>() is { } collider ? collider.Bounds.Center : Transform.Position;
}
