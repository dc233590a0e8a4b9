using System.Reflection;
using Skyraid.Platform.Scene;

namespace Korvane.Core;

/// <summary>
/// A service created on first use when the scenes hold none. The derived class <typeparamref name="T"/> sets
/// it up through public static fields read by name: <c>pathToResources</c> (template to instantiate; empty or
/// missing makes a new object named after the class) and <c>dontDestroy</c> (the object survives scene loads).
/// </summary>
public abstract class AutoSingleton<T> : Component where T : AutoSingleton<T>, new()
{
    private static T? instance;

    /// <summary>The live instance: the cached one, else one found in the loaded scenes, else a new one.</summary>
    public static T Instance
    {
        get
        {
            if (instance.Alive())
            {
                return instance!;
            }

            instance = GameObject.FindFirstObjectByType<T>() ?? Create();
            if (GetFieldValue<bool>("dontDestroy"))
            {
                GameObject.DontDestroyOnLoad(instance.GameObject);
            }

            return instance;
        }
    }

    /// <summary>
    /// The value of <typeparamref name="T"/>'s public static field <paramref name="name"/>, or the default when
    /// it has no such field. A field of another type than <typeparamref name="TValue"/> is an invalid cast.
    /// </summary>
    public static TValue? GetFieldValue<TValue>(string name)
    {
        var field = typeof(T).GetField(name, BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy);
        return field is null ? default : (TValue?)field.GetValue(null);
    }

    private static T Create()
    {
        var path = GetFieldValue<string>("pathToResources");
        if (string.IsNullOrEmpty(path))
        {
            return new GameObject(typeof(T).Name).AddComponent<T>();
        }

        var made = GameObject.Instantiate(path, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        return made.GetComponent<T>()
            ?? throw new InvalidOperationException($"the template '{path}' carries no {typeof(T).Name}");
    }
}
