namespace Korvane;

/// <summary>
/// What the content host publishes as "catalog.json" in its release folder: every remote bundle with its version
/// and size, and the labels by which the game asks for them.
/// </summary>
public sealed class ContentCatalog
{
    public string version = "";

    public ContentBundle[] bundles = [];
}
