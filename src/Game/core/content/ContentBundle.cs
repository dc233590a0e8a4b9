namespace Korvane;

/// <summary>One remote bundle as the content catalog lists it.</summary>
public sealed class ContentBundle
{
    /// <summary>The bundle's name, also its file name on the host and its folder in the cache.</summary>
    public string name = "";

    /// <summary>The version of its contents: the SHA-256 of the file, in hexadecimal.</summary>
    public string hash = "";

    /// <summary>Bytes of the file.</summary>
    public long size;

    /// <summary>The start-up groups it belongs to ("part00" to "part03").</summary>
    public string[] labels = [];

    /// <summary>Names of the bundles it needs, downloaded with it.</summary>
    public string[] dependencies = [];

    public override string ToString() => name + "@" + hash;
}
