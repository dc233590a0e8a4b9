namespace Skyraid.Platform.Rendering;

/// <summary>One ring of an island's outline: its distance out as a share of the island's radius, its height above the water line, and the colour of the band below it.</summary>
public readonly record struct IslandRing(float Radius, float Height, Color Color);
