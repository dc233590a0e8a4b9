using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Skyraid.Platform.Rendering;

/// <summary>
/// Leaves a ribbon along the path its object takes, facing the camera: a point is laid down each time the object
/// has moved <see cref="MinVertexDistance"/> from the last one, and each lives <see cref="Time"/> seconds of game
/// time, the ribbon narrowing and fading from its head (start width and colour) to its tail (end width and colour).
/// The points sit in one ring kept for the trail's life, so a steady trail allocates nothing.
/// </summary>
public sealed class TrailRenderer : Component
{
    private static readonly List<TrailRenderer> Drawing = [];
    private TrailPoint[] ring = new TrailPoint[16];
    private int oldest;
    private int count;
    private int drawingIndex = -1;

    /// <summary>Seconds a point lives.</summary>
    public float Time { get; set; } = 1f;

    public float StartWidth { get; set; } = 0.2f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>How far the object must move from the last point before another is laid down.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>While false no points are laid down; those laid down live out their time.</summary>
    public bool Emitting { get; set; } = true;

    public int Layer => GameObject.Layer;

    /// <summary>Points laid down and not yet expired.</summary>
    public int PointCount => count;

    /// <summary>The enabled trails on active objects, in no fixed order.</summary>
    internal static IReadOnlyList<TrailRenderer> AllDrawing => Drawing;

    /// <summary>The <paramref name="index"/>th live point, oldest first.</summary>
    internal TrailPoint Point(int index) => ring[(oldest + index) % ring.Length];

    /// <summary>Forgets every point, as when the object is put somewhere new and should not draw a streak there.</summary>
    public void Clear()
    {
        oldest = 0;
        count = 0;
    }

    public override void OnActivate()
    {
        Clear();
        drawingIndex = Drawing.Count;
        Drawing.Add(this);
    }

    public override void OnDeactivate()
    {
        if (drawingIndex < 0)
        {
            return;
        }

        // Swap the last trail into the gap, so leaving the list costs the same however many there are.
        var last = Drawing[^1];
        Drawing[drawingIndex] = last;
        last.drawingIndex = drawingIndex;
        Drawing.RemoveAt(Drawing.Count - 1);
        drawingIndex = -1;
    }

    public override void LateTick()
    {
        var now = GameTime.Time;
        while (count > 0 && now - ring[oldest].Time >= Time)
        {
            oldest = (oldest + 1) % ring.Length;
            count--;
        }

        if (!Emitting)
        {
            return;
        }

        var position = Transform.Position;
        if (count > 0 && Vector3.DistanceSquared(Point(count - 1).Position, position) < MinVertexDistance * MinVertexDistance)
        {
            return;
        }

        Add(new TrailPoint(position, now));
    }

    private void Add(TrailPoint point)
    {
        if (count == ring.Length)
        {
            var grown = new TrailPoint[ring.Length * 2];
            for (var i = 0; i < count; i++)
            {
                grown[i] = Point(i);
            }

            ring = grown;
            oldest = 0;
        }

        ring[(oldest + count) % ring.Length] = point;
        count++;
    }
}
