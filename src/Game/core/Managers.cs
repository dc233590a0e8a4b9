using Skyraid.Platform.Scene;

namespace Korvane.Core;

/// <summary>
/// The way every part of the game reaches the scene's managers: each one is found among the loaded scenes with
/// <see cref="GetService{T}"/>, and the asset records through their own singleton.
/// </summary>
public static class Managers
{
    /// <summary>The asset records, made on first use.</summary>
    public static AssetManager Asset => AssetManager.Instance;

    /// <summary>The first active object of type <typeparamref name="T"/> in the loaded scenes, or null.</summary>
    public static T? GetService<T>() where T : class => GameObject.FindFirstObjectByType<T>();
}
