using Skyraid.Platform.UI;

namespace Korvane.Core;

/// <summary>
/// Loads a sprite by its reference in the remote content store. The content store installs its loader once it
/// is ready; until then every load fails, and the images that asked keep what they show.
/// </summary>
public static class RemoteSprites
{
    private static readonly Func<string, Task<Sprite>> NoStore =
        static reference => Task.FromException<Sprite>(new InvalidOperationException("no remote content store to load '" + reference + "' from"));

    private static Func<string, Task<Sprite>> loader = NoStore;

    /// <summary>The store's loader; null puts back the one that fails.</summary>
    public static Func<string, Task<Sprite>> Loader
    {
        get => loader;
        set => loader = value ?? NoStore;
    }

    public static Task<Sprite> LoadAsync(string reference) =>
        string.IsNullOrEmpty(reference)
            ? Task.FromException<Sprite>(new ArgumentException("the record names no sprite to load", nameof(reference)))
            : loader(reference);
}
