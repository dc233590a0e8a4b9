namespace Skyraid.Platform.Content;

/// <summary>One labelled group of the content manifest and its bundles.</summary>
public sealed class ContentLabel
{
    public string label = "";

    public ContentBundle[] bundles = [];
}
