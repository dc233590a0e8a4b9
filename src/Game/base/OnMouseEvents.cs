using Skyraid.Platform.Physics;
using Skyraid.Platform.Scene;

namespace Korvane.Base;

/// <summary>The tap target of a base object, a fog cover or a badge: its colliders, and what a short tap on them does.</summary>
public sealed class OnMouseEvents : Component
{
    /// <summary>The callback every target starts with.</summary>
    public static readonly Action NoAction = static () => { };

    /// <summary>The colliders taps hit; when none are set, every collider of the object and below it, taken at creation.</summary>
    public Collider[] colliders = [];

    /// <summary>Run by a short tap on one of the colliders (or on the owner's badge).</summary>
    public Action onMouseUp = NoAction;

    public override void OnCreate()
    {
        if (colliders.Length == 0)
        {
            colliders = [.. GetComponentsInChildren<Collider>(includeInactive: true)];
        }
    }

    public void ToggleColliders(bool enabled)
    {
        foreach (var collider in colliders)
        {
            if (collider.IsAlive)
            {
                collider.Enabled = enabled;
            }
        }
    }
}
