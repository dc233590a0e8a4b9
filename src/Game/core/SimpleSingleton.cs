using Skyraid.Platform.Scene;

namespace Korvane.Core;

/// <summary>
/// A long-lived service placed in a scene by hand. The first instance created stays registered and survives
/// scene loads; every later one destroys itself during its own creation, so a reloaded splash scene never
/// doubles a service.
/// </summary>
public abstract class SimpleSingleton<T> : Component where T : SimpleSingleton<T>
{
    private static T? instance;

    /// <summary>The registered instance; null before the first creation and once it has been destroyed.</summary>
    public static T? Instance => instance.Alive() ? instance : null;

    /// <summary>
    /// Registers the first instance. A duplicate is destroyed at once, which runs its <see cref="DestroyBehaviour"/>;
    /// an overrider that calls this first can tell by <see cref="Component.IsAlive"/> that it was the duplicate.
    /// </summary>
    public override void OnCreate()
    {
        if (instance.Alive())
        {
            GameObject.DestroyImmediate(GameObject);
            return;
        }

        instance = (T)this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    /// <summary>Runs the derived class's tear-down. The registration is left as it is: a destroyed instance simply stops counting.</summary>
    public override void OnShutdown() => DestroyBehaviour();

    /// <summary>What the derived class undoes when its object is destroyed (also when it was a discarded duplicate).</summary>
    protected abstract void DestroyBehaviour();
}
