using System.Collections;
using Skyraid.Platform.Timing;

namespace Skyraid.Platform.Scene;

/// <summary>
/// A behaviour attached to a <see cref="GameObject"/>. The frame loop calls the life-cycle methods:
/// <c>OnCreate</c> once, when the object is first active in the hierarchy; <c>OnActivate</c> after it and each time
/// the component becomes enabled and active; <c>OnStart</c> once before the first <c>Tick</c>; <c>OnDeactivate</c>
/// when disabled, deactivated or before destruction; <c>OnShutdown</c> on destruction if <c>OnCreate</c> ran.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private OwnedDisposables? owned;

    public GameObject GameObject { get; private set; } = null!;

    public Transform Transform => GameObject.Transform;

    /// <summary>A number unique among every object and component of the run.</summary>
    public int InstanceId { get; } = World.NextInstanceId();

    /// <summary>False once the component has been destroyed (its object destroyed with it, or it alone).</summary>
    public bool IsAlive => !IsDestroyed;

    public bool IsDestroyed { get; internal set; }

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    internal bool Activated { get; set; }

    /// <summary>Set by a destroy request for this component alone; the request is carried out after <c>LateTick</c>.</summary>
    internal bool DestroyRequested { get; set; }

    /// <summary>Destroyed or about to be, alone or with its object; the loop skips the component from then on.</summary>
    internal bool DestroyPending => IsDestroyed || DestroyRequested || GameObject.DestroyPending;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            World.RefreshActivation(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    public string Name => GameObject.Name;

    internal void Attach(GameObject owner)
    {
        if (GameObject is not null)
        {
            throw new InvalidOperationException($"{GetType().Name} is already on '{GameObject.Name}'");
        }

        GameObject = owner;
    }

    public virtual void OnCreate()
    {
    }

    public virtual void OnActivate()
    {
    }

    public virtual void OnDeactivate()
    {
    }

    public virtual void OnStart()
    {
    }

    public virtual void Tick()
    {
    }

    public virtual void LateTick()
    {
    }

    public virtual void FixedTick()
    {
    }

    public virtual void OnShutdown()
    {
    }

    public virtual void OnAppPause(bool paused)
    {
    }

    public virtual void OnAppQuit()
    {
    }

    public virtual void OnContactEnter(Contact contact)
    {
    }

    public virtual void OnContactExit(Contact contact)
    {
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInParent<T>(includeInactive);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Runs a routine until its end; it stops when this component is disabled, deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator body) => Routines.Start(this, body);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time, under a name that can be queried and cancelled.</summary>
    public void Schedule(string name, float seconds, Action action) => NamedTimers.Schedule(this, name, seconds, action);

    public bool IsScheduled(string name) => NamedTimers.IsScheduled(this, name);

    public bool IsScheduled() => NamedTimers.IsScheduled(this);

    public void CancelSchedule(string name) => NamedTimers.Cancel(this, name);

    public void CancelAllSchedules() => NamedTimers.CancelAll(this);

    /// <summary>
    /// Ties <paramref name="resource"/> to the component's life: the engine disposes it when the component is
    /// destroyed (alone or with its object), after <c>OnShutdown</c>. One handed to a destroyed component is
    /// disposed at once.
    /// </summary>
    public void DisposeOnDestroy(IDisposable resource)
    {
        ArgumentNullException.ThrowIfNull(resource);
        if (IsDestroyed)
        {
            resource.Dispose();
            return;
        }

        (owned ??= new OwnedDisposables()).Add(resource);
    }

    internal void ReleaseOwned() => owned?.Release(this);

    public override string ToString() => $"{GetType().Name} on {GameObject?.Name}";
}
