namespace Skyraid.Tests.Game.Content;

/// <summary>A bundle the test host publishes: its file and the labels the catalog gives it.</summary>
internal sealed record PublishedBundle(string Name, byte[] Data, params string[] Labels)
{
    /// <summary>A hash to publish in place of the data's own (a catalog that does not match its files).</summary>
    public string? Hash { get; init; }

    public string[]? Dependencies { get; init; }
}
