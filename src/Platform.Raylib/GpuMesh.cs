namespace Skyraid.Platform.Raylib;

/// <summary>A mesh as uploaded: the Raylib mesh, the version it shows, and the last frame it was drawn in.</summary>
internal sealed class GpuMesh(Raylib_cs.Mesh mesh, int version, bool indexed, int[] triangles)
{
    public Raylib_cs.Mesh Mesh { get; set; } = mesh;

    public int Version { get; set; } = version;

    /// <summary>False when the mesh had too many vertices for 16-bit indices and was uploaded as separate triangles.</summary>
    public bool Indexed { get; set; } = indexed;

    /// <summary>The triangle indices as uploaded, to tell a change of shape from a change of positions.</summary>
    public int[] Triangles { get; set; } = triangles;

    public long LastDrawnFrame { get; set; }
}
