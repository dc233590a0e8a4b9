using System.Numerics;
using Skyraid.Platform.Rendering;
using Mesh = Skyraid.Platform.Rendering.Mesh;

namespace Skyraid.Platform.Raylib;

/// <summary>
/// Engine meshes uploaded to the GPU once each. A changed mesh (a new version) has its vertex buffers rewritten in
/// place when only its vertices moved (the same shape version), and is uploaded anew when its shape changed. Meshes
/// no longer drawn are freed.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    /// <summary>A mesh not drawn for this many frames is freed; drawn again later, it is uploaded again.</summary>
    private const int UnusedFramesBeforeFree = 600;

    // Raylib's vertex buffer slots: positions, normals and colours.
    private const int PositionBuffer = 0;
    private const int NormalBuffer = 2;
    private const int ColorBuffer = 3;

    private readonly Dictionary<Mesh, GpuMesh> uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> unused = [];
    private long frame;

    public int Count => uploaded.Count;

    /// <summary>The GPU mesh for <paramref name="mesh"/>, uploaded or refreshed as needed.</summary>
    public Raylib_cs.Mesh Get(Mesh mesh)
    {
        if (!uploaded.TryGetValue(mesh, out var gpu))
        {
            gpu = Upload(mesh);
            uploaded.Add(mesh, gpu);
        }
        else if (gpu.Version != mesh.Version)
        {
            Refresh(mesh, gpu);
        }

        gpu.LastDrawnFrame = frame;
        return gpu.Mesh;
    }

    /// <summary>Called once a frame: frees the meshes that have not been drawn for a long while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % UnusedFramesBeforeFree != 0)
        {
            return;
        }

        foreach (var (mesh, gpu) in uploaded)
        {
            if (frame - gpu.LastDrawnFrame >= UnusedFramesBeforeFree)
            {
                unused.Add(mesh);
            }
        }

        foreach (var mesh in unused)
        {
            Raylib_cs.Raylib.UnloadMesh(uploaded[mesh].Mesh);
            uploaded.Remove(mesh);
        }

        unused.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in uploaded.Values)
        {
            Raylib_cs.Raylib.UnloadMesh(gpu.Mesh);
        }

        uploaded.Clear();
    }

    private void Refresh(Mesh mesh, GpuMesh gpu)
    {
        // A mesh over 16-bit indices went up as separate triangles: its vertex buffers follow the triangles, not the vertices.
        var sameShape = gpu.Indexed && gpu.ShapeVersion == mesh.ShapeVersion && gpu.Mesh.VertexCount == mesh.VertexCount;
        if (!sameShape)
        {
            Raylib_cs.Raylib.UnloadMesh(gpu.Mesh);
            var fresh = Upload(mesh);
            gpu.Mesh = fresh.Mesh;
            gpu.Indexed = fresh.Indexed;
            gpu.ShapeVersion = fresh.ShapeVersion;
            gpu.Version = mesh.Version;
            return;
        }

        mesh.ValidateVertexArrays();
        var target = gpu.Mesh;
        FillVertices(mesh, target);
        Raylib_cs.Raylib.UpdateMeshBuffer(target, PositionBuffer, target.Vertices, mesh.VertexCount * sizeof(Vector3), 0);
        Raylib_cs.Raylib.UpdateMeshBuffer(target, NormalBuffer, target.Normals, mesh.VertexCount * sizeof(Vector3), 0);
        Raylib_cs.Raylib.UpdateMeshBuffer(target, ColorBuffer, target.Colors, mesh.VertexCount * 4, 0);
        gpu.Version = mesh.Version;
    }

    private static GpuMesh Upload(Mesh mesh)
    {
        mesh.Validate();

        // 16-bit indices reach 65535 vertices; a bigger mesh goes up as separate triangles.
        var indexed = mesh.VertexCount <= ushort.MaxValue;
        var vertexCount = indexed ? mesh.VertexCount : mesh.Triangles.Length;
        var gpu = new Raylib_cs.Mesh(vertexCount, mesh.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocColors();
        if (indexed)
        {
            gpu.AllocIndices();
            FillVertices(mesh, gpu);
            var indices = gpu.IndicesAs<ushort>();
            for (var i = 0; i < mesh.Triangles.Length; i++)
            {
                indices[i] = (ushort)mesh.Triangles[i];
            }
        }
        else
        {
            FillSeparateTriangles(mesh, gpu);
        }

        Raylib_cs.Raylib.UploadMesh(ref gpu, false);
        return new GpuMesh(gpu, mesh.Version, mesh.ShapeVersion, indexed);
    }

    private static void FillVertices(Mesh mesh, Raylib_cs.Mesh gpu)
    {
        var positions = gpu.VerticesAs<Vector3>();
        var normals = gpu.NormalsAs<Vector3>();
        var colors = gpu.ColorsAs<Raylib_cs.Color>();
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            positions[i] = mesh.Vertices[i];
            normals[i] = mesh.Normals.Length > 0 ? mesh.Normals[i] : Vector3.UnitY;
            colors[i] = mesh.Colors.Length > 0 ? RaylibColors.ToRaylib(mesh.Colors[i]) : Raylib_cs.Color.White;
        }
    }

    private static void FillSeparateTriangles(Mesh mesh, Raylib_cs.Mesh gpu)
    {
        var positions = gpu.VerticesAs<Vector3>();
        var normals = gpu.NormalsAs<Vector3>();
        var colors = gpu.ColorsAs<Raylib_cs.Color>();
        for (var i = 0; i < mesh.Triangles.Length; i++)
        {
            var source = mesh.Triangles[i];
            positions[i] = mesh.Vertices[source];
            normals[i] = mesh.Normals.Length > 0 ? mesh.Normals[source] : Vector3.UnitY;
            colors[i] = mesh.Colors.Length > 0 ? RaylibColors.ToRaylib(mesh.Colors[source]) : Raylib_cs.Color.White;
        }
    }
}
