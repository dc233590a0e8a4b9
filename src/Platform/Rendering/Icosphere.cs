/*
 * Starts from 12 corners and 20 faces, and each pass replaces the list with one four times as
 * long. Two subdivisions therefore give 20 * 4 * 4 = 320 faces, while zero or a negative number
 * returns the plain icosahedron.
 */
using System.Numerics;

namespace Skyraid.Platform.Rendering;

/// <summary>The faces of a unit icosahedron, each split into four a number of times and pushed out onto the sphere.</summary>
internal static class Icosphere
{
    public static List<(Vector3 A, Vector3 B, Vector3 C)> Faces(int subdivisions)
    {
        // The golden ratio, about 1.618, makes every edge between the corners below 2 long, so the
        // faces are equilateral.
        var t = (1f + MathF.Sqrt(5f)) * 0.5f;
        Vector3[] corners =
        [
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        ];
        int[] indices =
        [
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11,
            1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9,
            4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        ];
        var faces = new List<(Vector3, Vector3, Vector3)>();
        for (var i = 0; i < indices.Length; i += 3)
        {
            faces.Add((Vector3.Normalize(corners[indices[i]]), Vector3.Normalize(corners[indices[i + 1]]), Vector3.Normalize(corners[indices[i + 2]])));
        }

        for (var level = 0; level < subdivisions; level++)
        {
            var split = new List<(Vector3, Vector3, Vector3)>(faces.Count * 4);
            foreach (var (a, b, c) in faces)
            {
                // Without normalising, midpoints would stay on the flat face. Faces sharing an
                // edge get the same midpoint, so no cracks open.
                var ab = Vector3.Normalize(a + b);
                var bc = Vector3.Normalize(b + c);
                var ca = Vector3.Normalize(c + a);
                // Three corner triangles and the middle one, all keeping the winding of a, b, c.
                split.Add((a, ab, ca));
                split.Add((b, bc, ab));
                split.Add((c, ca, bc));
                split.Add((ab, bc, ca));
            }

            faces = split;
        }

        return faces;
    }
}
