using System.Numerics;
using Skyraid.Platform.Scene;

namespace Skyraid.Platform.Rendering;

/// <summary>
/// A thick line through a run of points, drawn as a ribbon that turns to face the camera. The points are in the
/// world, or in the object's space when <see cref="UseWorldSpace"/> is off. Drawn while enabled on an active object
/// and on a layer the camera draws.
/// </summary>
public sealed class LineRenderer : Component
{
    private static readonly List<LineRenderer> Drawing = [];
    private Vector3[] positions = [];
    private int positionCount;
    private int drawingIndex = -1;

    /// <summary>How many points the line runs through; growing it adds points at the origin.</summary>
    public int PositionCount
    {
        get => positionCount;
        set
        {
            var wanted = Math.Max(0, value);
            if (wanted > positions.Length)
            {
                Array.Resize(ref positions, Math.Max(wanted, positions.Length * 2));
            }

            if (wanted > positionCount)
            {
                Array.Clear(positions, positionCount, wanted - positionCount);
            }

            positionCount = wanted;
        }
    }

    public float Width { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;

    public bool UseWorldSpace { get; set; } = true;

    public int Layer => GameObject.Layer;

    /// <summary>The enabled lines on active objects, in no fixed order.</summary>
    internal static IReadOnlyList<LineRenderer> AllDrawing => Drawing;

    internal ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, positionCount);

    public Vector3 GetPosition(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, positionCount);
        return positions[index];
    }

    public void SetPosition(int index, Vector3 position)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, positionCount);
        positions[index] = position;
    }

    /// <summary>Replaces every point; the count becomes the span's length.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        PositionCount = points.Length;
        points.CopyTo(positions);
    }

    /// <summary>The point in the world, whichever space the line keeps its points in.</summary>
    internal Vector3 WorldPosition(int index, in Matrix4x4 toWorld) => UseWorldSpace ? positions[index] : Vector3.Transform(positions[index], toWorld);

    public override void OnActivate()
    {
        drawingIndex = Drawing.Count;
        Drawing.Add(this);
    }

    public override void OnDeactivate()
    {
        if (drawingIndex < 0)
        {
            return;
        }

        // Swap the last line into the gap, so leaving the list costs the same however many there are.
        var last = Drawing[^1];
        Drawing[drawingIndex] = last;
        last.drawingIndex = drawingIndex;
        Drawing.RemoveAt(Drawing.Count - 1);
        drawingIndex = -1;
    }
}
