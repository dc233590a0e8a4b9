using System.Numerics;
using Skyraid.Platform.Scene;

namespace Skyraid.Platform.Splines;

/// <summary>
/// A smooth path through control points in its object's space (a Catmull-Rom curve), open or closed into a loop.
/// Positions on it are given by a normalised parameter from 0 at the start to 1 at the end that runs evenly with
/// the distance travelled, so a parameter step of d / <see cref="Length"/> is d world units along the path. A
/// parameter outside [0, 1] is held at the nearer end of an open path and wraps round a loop.
/// </summary>
public sealed class Spline : Component
{
    private const int SamplesPerSegment = 32;

    private readonly List<Vector3> points = [];
    private float[] distances = [];
    private Vector3[] samples = [];
    private Matrix4x4 sampledWith;
    private bool dirty = true;
    private bool loop;

    public IReadOnlyList<Vector3> Points => points;

    /// <summary>The path runs on from its last point back to its first.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            dirty = true;
        }
    }

    /// <summary>The path's length in world units.</summary>
    public float Length
    {
        get
        {
            Resample();
            return distances.Length == 0 ? 0f : distances[^1];
        }
    }

    /// <summary>Replaces the control points (in the object's space); a path needs two or more.</summary>
    public void SetPoints(IEnumerable<Vector3> localPoints)
    {
        points.Clear();
        points.AddRange(localPoints);
        dirty = true;
    }

    /// <summary>The world point at the normalised parameter.</summary>
    public Vector3 GetPoint(float normalizedT)
    {
        Resample();
        return Transform.TransformPoint(Evaluate(RawParameter(normalizedT)));
    }

    /// <summary>The world direction the path runs at the normalised parameter, of unit length.</summary>
    public Vector3 GetTangent(float normalizedT)
    {
        Resample();
        var derivative = Vector3.TransformNormal(Derivative(RawParameter(normalizedT)), Transform.LocalToWorldMatrix);
        return derivative.LengthSquared() > 1e-12f ? Vector3.Normalize(derivative) : Vector3.UnitZ;
    }

    /// <summary>
    /// The point of the path nearest to a world point, with its normalised parameter. The path is sampled at
    /// <paramref name="accuracy"/> even steps and the best step refined, so the same question gets the same answer.
    /// </summary>
    public Vector3 FindNearestPoint(Vector3 worldPoint, out float normalizedT, float accuracy = 100f)
    {
        RequirePath();
        var steps = Math.Max(1, (int)MathF.Ceiling(accuracy));
        var best = 0;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i <= steps; i++)
        {
            var distance = Vector3.DistanceSquared(GetPoint((float)i / steps), worldPoint);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = i;
            }
        }

        var low = (float)Math.Max(best - 1, 0) / steps;
        var high = (float)Math.Min(best + 1, steps) / steps;
        for (var i = 0; i < 24; i++)
        {
            var a = low + ((high - low) / 3f);
            var b = high - ((high - low) / 3f);
            if (Vector3.DistanceSquared(GetPoint(a), worldPoint) <= Vector3.DistanceSquared(GetPoint(b), worldPoint))
            {
                high = b;
            }
            else
            {
                low = a;
            }
        }

        normalizedT = (low + high) * 0.5f;
        return GetPoint(normalizedT);
    }

    private int SegmentCount => loop ? points.Count : points.Count - 1;

    private void RequirePath()
    {
        if (points.Count < 2)
        {
            throw new InvalidOperationException($"the spline on '{Name}' needs two or more points, it has {points.Count}");
        }
    }

    /// <summary>Builds the table of distances along the path, again when the points or the object's placement changed.</summary>
    private void Resample()
    {
        RequirePath();
        var placement = Transform.LocalToWorldMatrix;
        if (!dirty && placement == sampledWith)
        {
            return;
        }

        var count = (SegmentCount * SamplesPerSegment) + 1;
        samples = new Vector3[count];
        distances = new float[count];
        for (var i = 0; i < count; i++)
        {
            samples[i] = Vector3.Transform(Evaluate((float)i / SamplesPerSegment), placement);
            distances[i] = i == 0 ? 0f : distances[i - 1] + Vector3.Distance(samples[i - 1], samples[i]);
        }

        sampledWith = placement;
        dirty = false;
    }

    /// <summary>The curve's own parameter (segment number plus the share of that segment) at a share of the length.</summary>
    private float RawParameter(float normalizedT)
    {
        var t = loop ? normalizedT - MathF.Floor(normalizedT) : Math.Clamp(normalizedT, 0f, 1f);
        var length = distances[^1];
        if (length <= 0f)
        {
            return t * SegmentCount;
        }

        var wanted = t * length;
        var index = Array.BinarySearch(distances, wanted);
        if (index >= 0)
        {
            return (float)index / SamplesPerSegment;
        }

        var after = Math.Min(~index, distances.Length - 1);
        var before = Math.Max(after - 1, 0);
        var span = distances[after] - distances[before];
        var share = span > 0f ? (wanted - distances[before]) / span : 0f;
        return (before + share) / SamplesPerSegment;
    }

    private Vector3 Evaluate(float raw)
    {
        var (p0, p1, p2, p3, s) = Segment(raw);
        var s2 = s * s;
        var s3 = s2 * s;
        return 0.5f * ((2f * p1) + ((p2 - p0) * s) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * s2) + (((3f * p1) - p0 - (3f * p2) + p3) * s3));
    }

    private Vector3 Derivative(float raw)
    {
        var (p0, p1, p2, p3, s) = Segment(raw);
        var s2 = s * s;
        return 0.5f * ((p2 - p0) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * 2f * s) + (((3f * p1) - p0 - (3f * p2) + p3) * 3f * s2));
    }

    private (Vector3 P0, Vector3 P1, Vector3 P2, Vector3 P3, float Share) Segment(float raw)
    {
        var segments = SegmentCount;
        var index = Math.Clamp((int)MathF.Floor(raw), 0, segments - 1);
        var share = Math.Clamp(raw - index, 0f, 1f);
        return (Point(index - 1), Point(index), Point(index + 1), Point(index + 2), share);
    }

    /// <summary>A control point by index; an open path repeats its end points beyond its ends.</summary>
    private Vector3 Point(int index)
    {
        var count = points.Count;
        return loop ? points[((index % count) + count) % count] : points[Math.Clamp(index, 0, count - 1)];
    }
}
