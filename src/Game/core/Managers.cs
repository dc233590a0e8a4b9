using Skyraid.Platform.Scene;

namespace Korvane;

/// <summary>
/// The way every part of the game reaches the scene's managers. Each manager is looked up once among the loaded
/// scenes and cached; the caches test only for null, so every cached manager must live for the whole run once
/// found. Only the base, which each load of the base scene makes anew, is forgotten on a soft restart.
/// </summary>
public static class Managers
{
    /// <summary>The asset records, made on first use.</summary>
    public static AssetManager Asset => AssetManager.Instance;

    /// <summary>The first active object of type <typeparamref name="T"/> in the loaded scenes, or null.</summary>
    public static T? GetService<T>() where T : class => GameObject.FindFirstObjectByType<T>();
}
