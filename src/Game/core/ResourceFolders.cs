namespace Korvane.Core;

/// <summary>
/// The records that come with the build, in named folders (asset records, sounds, music), standing where an
/// editor's resource folders would. The build's content code fills them before the services that read them start.
/// </summary>
public static class ResourceFolders
{
    private static readonly Dictionary<string, List<object>> Folders = new(StringComparer.Ordinal);

    public static void Add(string folder, object asset)
    {
        if (!Folders.TryGetValue(folder, out var assets))
        {
            assets = [];
            Folders.Add(folder, assets);
        }

        assets.Add(asset);
    }

    /// <summary>Every record of that kind in the folder, in the order they were added.</summary>
    public static T[] LoadAll<T>(string folder) =>
        Folders.TryGetValue(folder, out var assets) ? assets.OfType<T>().ToArray() : [];

    /// <summary>Empties every folder (a new run, a new test).</summary>
    public static void Clear() => Folders.Clear();
}
