namespace Korvane.Core.Content;

/// <summary>
/// What the content host publishes as "bundles/manifest.json": the start-up groups by label, in order, each with the
/// bundles it brings, their versions and sizes.
/// </summary>
public sealed class ContentManifest
{
    public ContentLabel[] labels = [];
}
