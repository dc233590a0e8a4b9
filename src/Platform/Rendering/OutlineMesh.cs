using System.Numerics;

namespace Skyraid.Platform.Rendering;

/// <summary>
/// The drawn outline of a low-poly mesh: a thin bar along each of its hard edges (an edge of one face only, or
/// between faces that meet at a clear angle), so the shape reads as traced in the outline's colour. The bars have
/// no normals, so the host lights them evenly whichever way they face.
/// </summary>
public static class OutlineMesh
{
    /// <summary>Faces meeting at more than this many degrees make a hard edge.</summary>
    public const float HardEdgeAngle = 25f;

    // Corners closer than this are one corner: a flat-shaded mesh repeats its corners once per face.
    private const float WeldStep = 1e-4f;

    public static Mesh Build(Mesh source, float thickness)
    {
        var half = MathF.Max(thickness, 1e-4f) * 0.5f;
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        foreach (var (a, b) in HardEdges(source))
        {
            AddBar(vertices, triangles, a, b, half);
        }

        return new Mesh(source.Name + " outline") { Vertices = [.. vertices], Triangles = [.. triangles] };
    }

    /// <summary>The mesh's hard edges, each once, in the order their first face lists them.</summary>
    public static List<(Vector3 From, Vector3 To)> HardEdges(Mesh source)
    {
        var corners = new Dictionary<(long, long, long), int>();
        var positions = new List<Vector3>();
        var faces = new Dictionary<(int, int), List<Vector3>>();
        var order = new List<(int, int)>();
        var vertices = source.Vertices;
        var triangles = source.Triangles;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var a = vertices[triangles[i]];
            var b = vertices[triangles[i + 1]];
            var c = vertices[triangles[i + 2]];
            var cross = Vector3.Cross(b - a, c - a);
            if (cross.LengthSquared() < 1e-14f)
            {
                continue;
            }

            var normal = Vector3.Normalize(cross);
            var ids = (Weld(a, corners, positions), Weld(b, corners, positions), Weld(c, corners, positions));
            Note(faces, order, ids.Item1, ids.Item2, normal);
            Note(faces, order, ids.Item2, ids.Item3, normal);
            Note(faces, order, ids.Item3, ids.Item1, normal);
        }

        var limit = MathF.Cos(HardEdgeAngle * MathF.PI / 180f);
        var edges = new List<(Vector3, Vector3)>();
        foreach (var key in order)
        {
            if (IsHard(faces[key], limit))
            {
                edges.Add((positions[key.Item1], positions[key.Item2]));
            }
        }

        return edges;
    }

    private static bool IsHard(List<Vector3> normals, float limit)
    {
        if (normals.Count == 1)
        {
            return true;
        }

        for (var i = 0; i < normals.Count; i++)
        {
            for (var j = i + 1; j < normals.Count; j++)
            {
                if (Vector3.Dot(normals[i], normals[j]) < limit)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static int Weld(Vector3 p, Dictionary<(long, long, long), int> corners, List<Vector3> positions)
    {
        var key = ((long)MathF.Round(p.X / WeldStep), (long)MathF.Round(p.Y / WeldStep), (long)MathF.Round(p.Z / WeldStep));
        if (!corners.TryGetValue(key, out var id))
        {
            id = positions.Count;
            corners.Add(key, id);
            positions.Add(p);
        }

        return id;
    }

    private static void Note(Dictionary<(int, int), List<Vector3>> faces, List<(int, int)> order, int a, int b, Vector3 normal)
    {
        if (a == b)
        {
            return;
        }

        var key = a < b ? (a, b) : (b, a);
        if (!faces.TryGetValue(key, out var normals))
        {
            normals = [];
            faces.Add(key, normals);
            order.Add(key);
        }

        normals.Add(normal);
    }

    /// <summary>A square bar from a to b, a little longer at both ends so that bars meeting at a corner close it.</summary>
    private static void AddBar(List<Vector3> vertices, List<int> triangles, Vector3 a, Vector3 b, float half)
    {
        var along = b - a;
        var length = along.Length();
        if (length < 1e-6f)
        {
            return;
        }

        var direction = along / length;
        var helper = MathF.Abs(direction.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(direction, helper)) * half;
        var v = Vector3.Cross(direction, u);
        var start = a - (direction * half);
        var end = b + (direction * half);
        var first = vertices.Count;
        Vector3[] ring = [u + v, u - v, -u - v, -u + v];
        foreach (var offset in ring)
        {
            vertices.Add(start + offset);
        }

        foreach (var offset in ring)
        {
            vertices.Add(end + offset);
        }

        for (var side = 0; side < 4; side++)
        {
            var next = (side + 1) % 4;
            triangles.AddRange([first + side, first + 4 + side, first + 4 + next, first + side, first + 4 + next, first + next]);
        }

        triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        triangles.AddRange([first + 4, first + 6, first + 5, first + 4, first + 7, first + 6]);
    }
}
