namespace Skyraid.Platform.Raylib;

/// <summary>A mesh as uploaded: the Raylib mesh, the versions it shows, and the last frame it was drawn in.</summary>
internal sealed class GpuMesh(Raylib_cs.Mesh mesh, int version, int shapeVersion, bool indexed)
{
    public Raylib_cs.Mesh Mesh { get; set; } = mesh;

    public int Version { get; set; } = version;

    /// <summary>The shape the index buffer holds, to tell a change of shape from a move of the vertices.</summary>
    public int ShapeVersion { get; set; } = shapeVersion;

    /// <summary>False when the mesh had too many vertices for 16-bit indices and was uploaded as separate triangles.</summary>
    public bool Indexed { get; set; } = indexed;

    public long LastDrawnFrame { get; set; }
}
