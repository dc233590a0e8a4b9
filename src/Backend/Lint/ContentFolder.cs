using Korvane.GameData;

namespace Skyraid.Backend;

/// <summary>
/// The game's static data as a designer edits it: one file per title-data entry under "titledata" (named by its
/// key, holding the exact text the backend serves) and the catalog's items under "catalog", one file per
/// catalog version.
/// </summary>
public sealed class ContentFolder
{
    public const string titleDataFolder = "titledata";
    public const string catalogFolder = "catalog";

    public ContentFolder(string root)
    {
        Root = root;
    }

    public string Root { get; }

    /// <summary>The shipped data: the "content" folder beside the backend's executable.</summary>
    public static ContentFolder Default => new(Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>The catalog version of this build.</summary>
    public static string CatalogVersion => "All_" + Const.backendVersion.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Every title-data entry, key to text, in the ordinal order of the keys.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> ReadTitleData()
    {
        var folder = Path.Combine(Root, titleDataFolder);
        if (!Directory.Exists(folder))
        {
            throw new GameDataException("the folder does not exist", folder);
        }

        return Directory.GetFiles(folder, "*.json")
            .Select(path => KeyValuePair.Create(Path.GetFileNameWithoutExtension(path), Read(path)))
            .OrderBy(entry => entry.Key, StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>The items of a catalog version, in file order.</summary>
    public IReadOnlyList<CatalogItem> ReadCatalog(string catalogVersion)
    {
        var path = Path.Combine(Root, catalogFolder, catalogVersion + ".json");
        if (!File.Exists(path))
        {
            throw new GameDataException("the file does not exist", path);
        }

        return CatalogFile.Parse(Read(path), path);
    }

    private static string Read(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new GameDataException("cannot be read: " + e.Message, path, inner: e);
        }
    }
}
