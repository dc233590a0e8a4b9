using System.Numerics;

namespace Skyraid.Platform.Rendering;

/// <summary>
/// Triangles over vertices, with a normal and a colour per vertex. The arrays are held, not copied: code that
/// changes them in place calls <see cref="MarkChanged"/> so the bounds follow and the host uploads them again, or
/// <see cref="MarkVerticesMoved()"/> when only the vertices' positions, normals or colours changed, which the host
/// writes into the buffers it has.
/// A triangle faces the side from which its corners run clockwise: its normal is the cross product of
/// (b - a) and (c - a).
/// </summary>
public sealed class Mesh
{
    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Color[] colors = [];
    private int[] triangles = [];

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }

    public Vector3[] Vertices
    {
        get => vertices;
        set
        {
            var count = vertices.Length;
            vertices = value ?? [];
            if (vertices.Length == count)
            {
                MarkVerticesMoved();
            }
            else
            {
                MarkChanged();
            }
        }
    }

    /// <summary>One per vertex, or none (the host then lights the mesh as if every normal pointed up).</summary>
    public Vector3[] Normals
    {
        get => normals;
        set
        {
            normals = value ?? [];
            MarkVerticesMoved();
        }
    }

    /// <summary>One per vertex, or none (white).</summary>
    public Color[] Colors
    {
        get => colors;
        set
        {
            colors = value ?? [];
            MarkVerticesMoved();
        }
    }

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Triangles
    {
        get => triangles;
        set
        {
            triangles = value ?? [];
            MarkChanged();
        }
    }

    public int VertexCount => vertices.Length;

    public int TriangleCount => triangles.Length / 3;

    /// <summary>The box around the vertices in the mesh's own space.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Goes up by one with every change, so the host knows to upload the mesh again.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Goes up by one with every change of shape (the triangles, the number of vertices, or a change in place not
    /// said to be a move), so the host knows its index buffer no longer fits.
    /// </summary>
    public int ShapeVersion { get; private set; }

    /// <summary>Records a change made to the arrays in place, the triangles' included.</summary>
    public void MarkChanged()
    {
        ShapeVersion++;
        MarkVerticesMoved();
    }

    /// <summary>Records a change in place of the vertices' positions, normals or colours, with the triangles as they were.</summary>
    public void MarkVerticesMoved()
    {
        RecalculateBounds();
        Version++;
    }

    /// <summary>
    /// As <see cref="MarkVerticesMoved()"/>, for a caller that knows the box the vertices stay in (a surface that
    /// moves within fixed limits), so they are not walked to find it.
    /// </summary>
    public void MarkVerticesMoved(Bounds bounds)
    {
        Bounds = bounds;
        Version++;
    }

    public void RecalculateBounds()
    {
        if (vertices.Length == 0)
        {
            Bounds = default;
            return;
        }

        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Smooth normals: each vertex gets the mean of the faces it belongs to, weighted by their area.</summary>
    public void RecalculateNormals()
    {
        if (normals.Length != vertices.Length)
        {
            normals = new Vector3[vertices.Length];
        }
        else
        {
            Array.Clear(normals);
        }

        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }

        for (var i = 0; i < normals.Length; i++)
        {
            var length = normals[i].Length();
            normals[i] = length > 0f ? normals[i] / length : Vector3.UnitY;
        }

        Version++;
    }

    /// <summary>Throws when the arrays do not make a drawable mesh, naming what is wrong.</summary>
    public void Validate()
    {
        if (triangles.Length % 3 != 0)
        {
            throw new InvalidOperationException($"mesh '{Name}' has {triangles.Length} triangle indices, not a multiple of 3");
        }

        ValidateVertexArrays();
        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)vertices.Length)
            {
                throw new InvalidOperationException($"mesh '{Name}' has a triangle index {index} outside its {vertices.Length} vertices");
            }
        }
    }

    /// <summary>Throws when the normals or the colours do not match the vertices; the part of <see cref="Validate"/> a move can break.</summary>
    public void ValidateVertexArrays()
    {
        if (normals.Length != 0 && normals.Length != vertices.Length)
        {
            throw new InvalidOperationException($"mesh '{Name}' has {normals.Length} normals for {vertices.Length} vertices");
        }

        if (colors.Length != 0 && colors.Length != vertices.Length)
        {
            throw new InvalidOperationException($"mesh '{Name}' has {colors.Length} colours for {vertices.Length} vertices");
        }
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}
