namespace Skyraid.Platform.Content;

/// <summary>One remote bundle as the content manifest lists it.</summary>
public sealed class ContentBundle
{
    /// <summary>The bundle's name: its file name on the host, below "bundles/", and its folder in the cache.</summary>
    public string name = "";

    /// <summary>The version of its contents: the SHA-256 of the file, in hexadecimal.</summary>
    public string hash = "";

    /// <summary>Bytes of the file.</summary>
    public long size;

    /// <summary>Names of the bundles it needs, downloaded with it; none for most.</summary>
    public string[] dependencies = [];

    public override string ToString() => name + "@" + hash;
}
