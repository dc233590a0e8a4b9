using System.Numerics;

namespace Skyraid.Platform.Scene;

/// <summary>An object of a scene: a name, a tag, a layer, a transform and a list of components.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        Scene = parent?.GameObject.Scene ?? SceneManager.ActiveScene;
        if (parent is null)
        {
            Scene.AddRoot(this);
        }
        else
        {
            Transform.AttachTo(parent);
        }
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public Transform Transform { get; }

    public int InstanceId { get; } = World.NextInstanceId();

    public Scene Scene { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>False once the object has been destroyed.</summary>
    public bool IsAlive => !IsDestroyed;

    /// <summary>Set by a destroy request for this object itself; the request is carried out after <c>LateTick</c>.</summary>
    internal bool DestroyRequested { get; set; }

    /// <summary>
    /// Destroyed, or to be destroyed at the end of the frame, by a request for it or for an object above it. Derived
    /// from the chain of parents, so an object added below a doomed one is doomed too, and one moved away is spared.
    /// </summary>
    internal bool DestroyPending
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var owner = t.GameObject;
                if (owner.IsDestroyed || owner.DestroyRequested)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Held while a template builds the object, so its components wake only once the whole tree exists.</summary>
    internal bool Suspended { get; set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var owner = t.GameObject;
                if (!owner.activeSelf || owner.Suspended || owner.IsDestroyed)
                {
                    return false;
                }
            }

            return true;
        }
    }

    internal IReadOnlyList<Component> Components => components;

    internal void RemoveComponent(Component component) => components.Remove(component);

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Sets the object's own active state; setting the state it already has runs no callbacks.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }

        activeSelf = value;
        World.RefreshActivation(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"cannot add a component to '{Name}': it has been destroyed");
        }

        component.Attach(this);
        components.Add(component);
        World.Register(component);
        World.RefreshActivation(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                found.Add(match);
            }
        }

        return found;
    }

    /// <summary>The first component of the type on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first component of the type on this object or its descendants, depth first in sibling order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                found.Add(match);
            }
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>Destroys the object and its descendants after this frame's <c>LateTick</c>.</summary>
    public static void Destroy(GameObject? target) => World.RequestDestroy(target);

    /// <summary>Destroys the component alone after this frame's <c>LateTick</c>.</summary>
    public static void Destroy(Component? target) => World.RequestDestroy(target);

    /// <summary>Destroys the object and its descendants now: <c>OnShutdown</c> runs at once and it leaves its parent at once.</summary>
    public static void DestroyImmediate(GameObject? target) => World.DestroyNow(target);

    public static void DestroyImmediate(Component? target) => World.DestroyNow(target);

    /// <summary>Keeps the object (a root, or the root above it) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target) => SceneManager.KeepAcrossLoads(target);

    /// <summary>The first component of the type, in creation order, whose object is active in a loaded scene.</summary>
    public static T? FindFirstObjectByType<T>() where T : class => World.FindFirst<T>();

    public static List<T> FindObjectsByType<T>() where T : class => World.FindAll<T>();

    public static GameObject Instantiate(string templateName, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Templates.Get(templateName).Instantiate(position, rotation, parent);

    public override string ToString() => Name;
}
