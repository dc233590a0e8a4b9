using Skyraid.Platform.Scene;

namespace Korvane.Core;

/// <summary>
/// The scene's single managers by name, for code that reaches one often: each is looked up through the run's
/// services once and kept while it lives. The layers above core add their own managers here (extension blocks
/// over <see cref="Cached{T}"/>), since core may not name their types. A soft restart forgets every one kept.
/// Main thread only.
/// </summary>
public static class Managers
{
    private static readonly Dictionary<Type, Component> Kept = [];

    /// <summary>The asset records, made on first use.</summary>
    public static AssetManager Asset => AssetManager.Instance;

    /// <summary>The world cameras' switch, while a scene with cameras is loaded.</summary>
    public static CameraManager? Camera => Cached<CameraManager>();

    /// <summary>The manager of that type the run's services hold, kept from the first look while it lives; none when none is registered.</summary>
    public static T? Cached<T>() where T : Component
    {
        if (Kept.TryGetValue(typeof(T), out var kept) && kept.Alive())
        {
            return (T)kept;
        }

        var found = RunServices.Find().Get<T>();
        if (found is null)
        {
            Kept.Remove(typeof(T));
            return null;
        }

        Kept[typeof(T)] = found;
        return found;
    }

    /// <summary>The soft restart: the managers kept belong to scenes that are going, so none is kept.</summary>
    public static void OnRestart() => Kept.Clear();
}
