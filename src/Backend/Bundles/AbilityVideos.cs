namespace Skyraid.Backend.Bundles;

/// <summary>
/// The short videos of the abilities, served as remote content below "/videos/": every file of the content folder's
/// "videos" folder, read once at start. A request names a file only by looking it up among those read, so no
/// request's text ever reaches a path on disk.
/// </summary>
public sealed class AbilityVideos
{
    public const string Folder = "videos";
    public const string Extension = ".skv";

    private readonly Dictionary<string, byte[]> files;

    private AbilityVideos(Dictionary<string, byte[]> files) => this.files = files;

    public IReadOnlyCollection<string> Names => files.Keys;

    public static AbilityVideos Load(ContentFolder folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var videos = Path.Combine(folder.Root, Folder);
        var files = Directory.Exists(videos)
            ? Directory.EnumerateFiles(videos, "*" + Extension).ToDictionary(static f => Path.GetFileName(f), File.ReadAllBytes, StringComparer.Ordinal)
            : new Dictionary<string, byte[]>(StringComparer.Ordinal);
        return new AbilityVideos(files);
    }

    public byte[]? Find(string name) => files.GetValueOrDefault(name);

    public void Map(IEndpointRouteBuilder endpoints) =>
        endpoints.MapGet("/" + Folder + "/{name}", (string name) => Find(name) is { } bytes
            ? Results.Bytes(bytes, "application/octet-stream")
            : Results.NotFound());
}
