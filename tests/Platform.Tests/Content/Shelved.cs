namespace Skyraid.Tests.Platform.Content;

/// <summary>A bundle on the test host: its file and the labels the manifest lists it under.</summary>
internal sealed record Shelved(string Name, byte[] Data, params string[] Labels)
{
    /// <summary>A hash to publish in place of the data's own (a manifest that does not match its files).</summary>
    public string? Hash { get; init; }

    public string[] Dependencies { get; init; } = [];
}
