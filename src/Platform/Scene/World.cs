namespace Skyraid.Platform.Scene;

/// <summary>
/// Every live component in creation order, and the bookkeeping of activation and destruction that the frame loop
/// and the objects share.
/// </summary>
internal static class World
{
    private static readonly List<Component> Components = [];
    private static readonly List<GameObject> DestroyObjects = [];
    private static readonly List<Component> DestroyComponents = [];
    private static int nextInstanceId;
    private static int nextOrder;
    private static bool needsCompaction;

    internal static IReadOnlyList<Component> All => Components;

    internal static int NextInstanceId() => Interlocked.Increment(ref nextInstanceId);

    internal static void Register(Component component)
    {
        component.Order = nextOrder++;
        Components.Add(component);
    }

    /// <summary>Brings the life-cycle state of every component on the object and below it in line with its active state.</summary>
    internal static void RefreshActivation(GameObject gameObject)
    {
        var active = gameObject.ActiveInHierarchy;
        RefreshTree(gameObject, active);
    }

    private static void RefreshTree(GameObject gameObject, bool parentActive)
    {
        var active = parentActive && gameObject.ActiveSelf && !gameObject.Suspended && !gameObject.IsDestroyed;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            Refresh(components[i], active);
        }

        var children = gameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            RefreshTree(children[i].GameObject, active);
        }
    }

    internal static void RefreshActivation(Component component) =>
        Refresh(component, component.GameObject.ActiveInHierarchy);

    private static void Refresh(Component component, bool objectActive)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        if (objectActive && !component.Created)
        {
            component.Created = true;
            component.OnCreate();
            if (component.IsDestroyed || component.DestroyPending || !component.GameObject.ActiveInHierarchy)
            {
                return;
            }
        }

        var shouldBeActive = objectActive && component.Enabled && component.Created;
        if (shouldBeActive == component.Activated)
        {
            return;
        }

        component.Activated = shouldBeActive;
        if (shouldBeActive)
        {
            component.OnActivate();
        }
        else
        {
            Timing.Routines.StopAll(component);
            component.OnDeactivate();
        }
    }

    internal static void RequestDestroy(GameObject? target)
    {
        if (target is null || target.IsDestroyed || target.DestroyPending)
        {
            return;
        }

        MarkPending(target);
        DestroyObjects.Add(target);
    }

    private static void MarkPending(GameObject target)
    {
        target.DestroyPending = true;
        foreach (var component in target.Components)
        {
            component.DestroyPending = true;
        }

        foreach (var child in target.Transform.Children)
        {
            MarkPending(child.GameObject);
        }
    }

    internal static void RequestDestroy(Component? target)
    {
        if (target is null || target.IsDestroyed || target.DestroyPending)
        {
            return;
        }

        target.DestroyPending = true;
        DestroyComponents.Add(target);
    }

    /// <summary>Carries out the destroy requests of this frame, in the order they were made.</summary>
    internal static void FlushDestroyRequests()
    {
        while (DestroyObjects.Count > 0 || DestroyComponents.Count > 0)
        {
            if (DestroyComponents.Count > 0)
            {
                var components = DestroyComponents.ToArray();
                DestroyComponents.Clear();
                foreach (var component in components)
                {
                    DestroyNow(component);
                }
            }

            if (DestroyObjects.Count > 0)
            {
                var objects = DestroyObjects.ToArray();
                DestroyObjects.Clear();
                foreach (var gameObject in objects)
                {
                    DestroyNow(gameObject);
                }
            }
        }
    }

    internal static void DestroyNow(GameObject? target)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        target.Transform.Detach();
        ShutDownTree(target);
    }

    private static void ShutDownTree(GameObject target)
    {
        target.DestroyPending = true;
        foreach (var child in target.Transform.Children.ToArray())
        {
            ShutDownTree(child.GameObject);
        }

        foreach (var component in target.Components.ToArray())
        {
            ShutDown(component);
        }

        target.IsDestroyed = true;
    }

    internal static void DestroyNow(Component? target)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        ShutDown(target);
    }

    private static void ShutDown(Component component)
    {
        component.DestroyPending = true;
        if (component.Activated)
        {
            component.Activated = false;
            Timing.Routines.StopAll(component);
            component.OnDeactivate();
        }

        Timing.Routines.StopAll(component);
        Timing.NamedTimers.CancelAll(component);
        var ran = component.Created;
        component.IsDestroyed = true;
        needsCompaction = true;
        if (ran)
        {
            component.OnShutdown();
        }
    }

    internal static T? FindFirst<T>() where T : class
    {
        foreach (var component in Components)
        {
            if (component is T match && IsFindable(component))
            {
                return match;
            }
        }

        return null;
    }

    internal static List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        foreach (var component in Components)
        {
            if (component is T match && IsFindable(component))
            {
                found.Add(match);
            }
        }

        return found;
    }

    private static bool IsFindable(Component component) =>
        !component.IsDestroyed && !component.DestroyPending && component.GameObject.ActiveInHierarchy && component.GameObject.Scene.IsLoaded;

    /// <summary>Drops destroyed components from the list; runs once per frame at most, and only after a destruction.</summary>
    internal static void Compact()
    {
        if (!needsCompaction)
        {
            return;
        }

        needsCompaction = false;
        Components.RemoveAll(static c => c.IsDestroyed);
    }

    internal static void Reset()
    {
        Components.Clear();
        DestroyObjects.Clear();
        DestroyComponents.Clear();
        needsCompaction = false;
    }
}
