using Skyraid.Platform.Timing;

namespace Skyraid.Platform.Scene;

/// <summary>
/// Every live component in creation order, and the bookkeeping of activation and destruction that the frame loop
/// and the objects share.
/// </summary>
internal static class World
{
    private static readonly List<Component> Components = [];

    // The components each per-frame call goes to, in creation order: only those whose type overrides it.
    private static readonly List<Component> Ticking = [];
    private static readonly List<Component> LateTicking = [];
    private static readonly List<Component> FixedTicking = [];

    /// <summary>Components not yet started, in creation order; each leaves the list once started or destroyed.</summary>
    private static readonly List<Component> Unstarted = [];

    /// <summary>Destroy requests of this frame (objects and components), in the order they were made.</summary>
    private static readonly List<object> DestroyRequests = [];

    // Working lists for walks over a tree whose callbacks may change that tree. They are used as stacks, so a walk
    // started from inside a callback of another walk shares them and leaves them as it found them.
    private static readonly List<Component> ComponentWalk = [];
    private static readonly List<GameObject> ObjectWalk = [];

    private static int nextInstanceId;
    private static bool needsCompaction;

    internal static IReadOnlyList<Component> All => Components;

    internal static IReadOnlyList<Component> NotYetStarted => Unstarted;

    internal static int NextInstanceId() => Interlocked.Increment(ref nextInstanceId);

    internal static void Register(Component component)
    {
        Components.Add(component);
        Unstarted.Add(component);
        var calls = FrameCallTable.Of(component);
        if ((calls & FrameCalls.Tick) != 0)
        {
            Ticking.Add(component);
        }

        if ((calls & FrameCalls.LateTick) != 0)
        {
            LateTicking.Add(component);
        }

        if ((calls & FrameCalls.FixedTick) != 0)
        {
            FixedTicking.Add(component);
        }
    }

    /// <summary>The components that take <paramref name="call"/> each frame (Tick, LateTick or FixedTick), in creation order.</summary>
    internal static IReadOnlyList<Component> TakingCall(ComponentCall call) => call switch
    {
        ComponentCall.Tick => Ticking,
        ComponentCall.LateTick => LateTicking,
        ComponentCall.FixedTick => FixedTicking,
        _ => throw new ArgumentOutOfRangeException(nameof(call), call, "not a per-frame call"),
    };

    /// <summary>
    /// Forgets the first <paramref name="count"/> components of the unstarted list that have been started or
    /// destroyed; those added after them (made while they started) keep their place at the end.
    /// </summary>
    internal static void DropStarted(int count)
    {
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var component = Unstarted[i];
            if (!component.Started && !component.IsDestroyed)
            {
                Unstarted[kept++] = component;
            }
        }

        Unstarted.RemoveRange(kept, count - kept);
    }

    /// <summary>Brings the life-cycle state of every component on the object and below it in line with its active state.</summary>
    internal static void RefreshActivation(GameObject gameObject)
    {
        var start = ComponentWalk.Count;
        try
        {
            CollectComponents(gameObject);
            for (var i = start; i < ComponentWalk.Count; i++)
            {
                Refresh(ComponentWalk[i]);
            }
        }
        finally
        {
            ComponentWalk.RemoveRange(start, ComponentWalk.Count - start);
        }
    }

    internal static void RefreshActivation(Component component) => Refresh(component);

    private static void CollectComponents(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            ComponentWalk.Add(components[i]);
        }

        var transform = gameObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            CollectComponents(transform.GetChild(i).GameObject);
        }
    }

    /// <summary>
    /// Runs the calls that the component's state is owed. The active state is read afresh, never carried in: a
    /// callback run earlier in the same walk may have deactivated, moved or destroyed the object.
    /// </summary>
    private static void Refresh(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        var objectActive = component.GameObject.ActiveInHierarchy;
        if (objectActive && !component.Created)
        {
            component.Created = true;
            ComponentCalls.Invoke(component, ComponentCall.OnCreate);
            if (component.IsDestroyed)
            {
                return;
            }

            objectActive = component.GameObject.ActiveInHierarchy;
        }

        // A component doomed in its own OnCreate (a duplicate singleton) is never activated.
        var shouldBeActive = objectActive && component.Enabled && component.Created && !component.DestroyPending;
        if (shouldBeActive == component.Activated)
        {
            return;
        }

        if (shouldBeActive)
        {
            component.Activated = true;
            ComponentCalls.Invoke(component, ComponentCall.OnActivate);
        }
        else
        {
            Deactivate(component);
        }
    }

    private static void Deactivate(Component component)
    {
        component.Activated = false;
        Routines.StopAll(component);
        ComponentCalls.Invoke(component, ComponentCall.OnDeactivate);
    }

    internal static void RequestDestroy(GameObject? target)
    {
        if (target is null || target.IsDestroyed || target.DestroyRequested)
        {
            return;
        }

        target.DestroyRequested = true;
        DestroyRequests.Add(target);
    }

    internal static void RequestDestroy(Component? target)
    {
        if (target is null || target.IsDestroyed || target.DestroyRequested)
        {
            return;
        }

        target.DestroyRequested = true;
        DestroyRequests.Add(target);
    }

    /// <summary>Carries out the destroy requests in the order they were made, those made while doing so included.</summary>
    internal static void FlushDestroyRequests()
    {
        for (var i = 0; i < DestroyRequests.Count; i++)
        {
            switch (DestroyRequests[i])
            {
                case GameObject gameObject:
                    DestroyNow(gameObject);
                    break;
                case Component component:
                    DestroyNow(component);
                    break;
            }
        }

        DestroyRequests.Clear();
    }

    /// <summary>
    /// Destroys the object and everything below it: it leaves its parent at once, every component of the tree is
    /// deactivated (parents first), then each is shut down. An object moved out of the tree by one of those calls is
    /// spared, and one created in it by them is destroyed with it.
    /// </summary>
    internal static void DestroyNow(GameObject? target)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        target.DestroyRequested = true;
        target.Transform.Detach();
        var start = ObjectWalk.Count;
        try
        {
            while (CollectLiving(target.Transform) > 0)
            {
                for (var i = start; i < ObjectWalk.Count; i++)
                {
                    DeactivateAll(ObjectWalk[i]);
                }

                for (var i = start; i < ObjectWalk.Count; i++)
                {
                    var gameObject = ObjectWalk[i];
                    if (gameObject.Transform.IsChildOf(target.Transform))
                    {
                        ShutDownAll(gameObject);
                    }
                }

                ObjectWalk.RemoveRange(start, ObjectWalk.Count - start);
            }
        }
        finally
        {
            ObjectWalk.RemoveRange(start, ObjectWalk.Count - start);
        }
    }

    private static int CollectLiving(Transform transform)
    {
        var found = 0;
        if (!transform.GameObject.IsDestroyed)
        {
            ObjectWalk.Add(transform.GameObject);
            found++;
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            found += CollectLiving(transform.GetChild(i));
        }

        return found;
    }

    // The object's component list only grows before the end of the frame (see Compact), so walking it by index is safe
    // while callbacks add to it or destroy its components.
    private static void DeactivateAll(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.Activated && !component.IsDestroyed)
            {
                Deactivate(component);
            }
        }
    }

    private static void ShutDownAll(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            ShutDown(components[i]);
        }

        gameObject.IsDestroyed = true;
    }

    internal static void DestroyNow(Component? target) => ShutDown(target);

    private static void ShutDown(Component? component)
    {
        if (component is null || component.IsDestroyed)
        {
            return;
        }

        // Marked first, so that its own last calls can start no routine and schedule no timer.
        component.DestroyRequested = true;
        if (component.Activated)
        {
            Deactivate(component);
        }

        Routines.StopAll(component);
        NamedTimers.CancelAll(component);
        component.IsDestroyed = true;
        needsCompaction = true;
        if (component.Created)
        {
            ComponentCalls.Invoke(component, ComponentCall.OnShutdown);
        }

        // Released whether or not the component ever woke: what it was handed it holds from the start.
        component.ReleaseOwned();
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
        !component.DestroyPending && component.GameObject.ActiveInHierarchy && component.GameObject.Scene.IsLoaded;

    /// <summary>
    /// Drops destroyed components from the list and from their living objects; runs once per frame at most, and only
    /// after a destruction, so the lists the frame walks by index never shrink under it.
    /// </summary>
    internal static void Compact()
    {
        if (!needsCompaction)
        {
            return;
        }

        needsCompaction = false;
        foreach (var component in Components)
        {
            if (component.IsDestroyed && !component.GameObject.IsDestroyed)
            {
                component.GameObject.RemoveComponent(component);
            }
        }

        Components.RemoveAll(static c => c.IsDestroyed);
        Ticking.RemoveAll(static c => c.IsDestroyed);
        LateTicking.RemoveAll(static c => c.IsDestroyed);
        FixedTicking.RemoveAll(static c => c.IsDestroyed);
        Unstarted.RemoveAll(static c => c.IsDestroyed);
    }

    internal static void Reset()
    {
        Components.Clear();
        Ticking.Clear();
        LateTicking.Clear();
        FixedTicking.Clear();
        Unstarted.Clear();
        DestroyRequests.Clear();
        ComponentWalk.Clear();
        ObjectWalk.Clear();
        needsCompaction = false;
    }
}
