namespace Korvane.Core.Content;

/// <summary>One labelled group of the content manifest ("part00" to "part03") and its bundles.</summary>
public sealed class ContentLabel
{
    public string label = "";

    public ContentBundle[] bundles = [];
}
