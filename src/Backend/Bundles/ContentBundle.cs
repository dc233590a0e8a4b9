namespace Skyraid.Backend.Bundles;

/// <summary>One downloadable bundle: its file name, the SHA-256 of its bytes (the version the game's cache keeps) and its bytes.</summary>
public sealed record ContentBundle(string Label, string Name, string Hash, byte[] Bytes);
