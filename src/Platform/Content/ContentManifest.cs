namespace Skyraid.Platform.Content;

/// <summary>
/// What the content host publishes as "bundles/manifest.json": the groups of bundles by label, in order, each with the
/// bundles it brings, their versions and sizes.
/// </summary>
public sealed class ContentManifest
{
    public ContentLabel[] labels = [];
}
