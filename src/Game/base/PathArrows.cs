using System.Numerics;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Splines;

namespace Korvane.Base;

/// <summary>
/// The arrows that show the way a raid will fly: one over the sea between each two legs of the raid's path (in
/// towards the last island, from island to island, and out past the first), each pointing the way the helicopters
/// go. Shown over the opponent's base until the first flight starts.
/// </summary>
public static class PathArrows
{
    /// <summary>Samples of the path searched for the point nearest to each leg's middle.</summary>
    private const float SearchAccuracy = 1000f;

    private static readonly Color Arrow = Color.FromBytes(255, 206, 64);
    private static readonly Color Edge = Color.FromBytes(196, 120, 30);

    /// <summary>The arrows along <paramref name="path"/>, hidden.</summary>
    public static GameObject Build(Spline path, PathArrowTuning tuning)
    {
        var root = new GameObject("Path arrows");
        var mesh = Mesh(tuning);
        var toWorld = path.Transform.LocalToWorldMatrix;
        for (var i = 1; i < path.Points.Count; i++)
        {
            var middle = Vector3.Transform((path.Points[i - 1] + path.Points[i]) / 2f, toWorld);
            var point = path.FindNearestPoint(middle, out var t, SearchAccuracy);
            var forward = path.GetTangent(t) with { Y = 0f };
            var arrow = new GameObject("Arrow", root.Transform);
            arrow.Transform.Position = point with { Y = tuning.height };
            if (forward.LengthSquared() > 0f)
            {
                arrow.Transform.Rotation = Transform.LookRotation(Vector3.Normalize(forward), Vector3.UnitY);
            }

            arrow.AddComponent<MeshRenderer>().Mesh = mesh;
        }

        root.SetActive(false);
        return root;
    }

    /// <summary>A flat arrow pointing along +z: a shaft and a head, as thick as the tuning says.</summary>
    private static Mesh Mesh(PathArrowTuning tuning)
    {
        var half = tuning.thickness / 2f;
        var headLength = tuning.length * 0.45f;
        var shaftLength = tuning.length - headLength;
        var builder = new MeshBuilder { Color = Arrow };
        builder.AddBox(new Vector3(0f, 0f, (-tuning.length / 2f) + (shaftLength / 2f)), new Vector3(tuning.width * 0.4f, tuning.thickness, shaftLength));
        var baseZ = (tuning.length / 2f) - headLength;
        var tip = new Vector3(0f, 0f, tuning.length / 2f);
        var left = new Vector3(-tuning.width / 2f, 0f, baseZ);
        var right = new Vector3(tuning.width / 2f, 0f, baseZ);
        var inside = new Vector3(0f, 0f, baseZ + (headLength / 3f));
        var up = new Vector3(0f, half, 0f);
        builder.AddTriangleFacingAway(inside, left + up, tip + up, right + up);
        builder.AddTriangleFacingAway(inside, left - up, tip - up, right - up);
        builder.Color = Edge;
        builder.AddQuadFacingAway(inside, left - up, left + up, tip + up, tip - up);
        builder.AddQuadFacingAway(inside, right - up, right + up, tip + up, tip - up);
        builder.AddQuadFacingAway(inside, left - up, left + up, right + up, right - up);
        return builder.ToMesh("path arrow");
    }
}
