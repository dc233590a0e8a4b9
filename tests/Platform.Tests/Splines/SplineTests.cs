/*
 * Checks the geometry of Spline and the movement of SplineWalker along it. Path puts a Spline on a
 * new GameObject and gives it points; the tests then sample it by a parameter that runs from 0 at
 * the start to 1 at the end. The engine's state is static, so each test calls Engine.Reset before
 * it creates objects. The walker test also needs a host, which runs frames of a fixed length.
 */
using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Splines;

namespace Skyraid.Tests.Platform.Splines;

public sealed class SplineTests
{
    [Fact]
    public void The_parameter_runs_evenly_with_the_distance_along_the_path()
    {
        Engine.Reset();
        var spline = Path(new Vector3(0f, 0f, 0f), new Vector3(10f, 0f, 0f), new Vector3(10f, 0f, 30f));

        // The corner's curve makes the path a little longer than its two legs' 40 units, never shorter.
        Assert.InRange(spline.Length, 40f, 42f);
        // Eight equal steps of the parameter should cover about 5 units each. Distances are
        // straight lines, which cut the corner slightly, so precision 0 compares them rounded to
        // whole units.
        for (var i = 1; i <= 8; i++)
        {
            var a = spline.GetPoint((i - 1) / 8f);
            var b = spline.GetPoint(i / 8f);
            Assert.Equal(spline.Length / 8f, Vector3.Distance(a, b), 0);
        }

        AssertClose(Vector3.Zero, spline.GetPoint(0f));
        AssertClose(new Vector3(10f, 0f, 30f), spline.GetPoint(1f));
        AssertClose(Vector3.UnitX, spline.GetTangent(0f));
        AssertClose(Vector3.UnitZ, spline.GetTangent(1f));
    }

    [Fact]
    public void An_open_path_holds_its_ends_and_a_loop_wraps_round()
    {
        Engine.Reset();
        var open = Path(new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 10f));
        // Outside 0 to 1 an open path answers with its nearer end.
        AssertClose(open.GetPoint(0f), open.GetPoint(-0.5f));
        AssertClose(open.GetPoint(1f), open.GetPoint(1.5f));
        Assert.Equal(10f, open.Length, 3);

        var loop = Path(new Vector3(0f, 0f, 0f), new Vector3(10f, 0f, 0f), new Vector3(10f, 0f, 10f), new Vector3(0f, 0f, 10f));
        // With the loop closed, 1.25 is the same place as 0.25, and 1 falls back on the first
        // point rather than the last one given.
        loop.Loop = true;
        AssertClose(loop.GetPoint(0.25f), loop.GetPoint(1.25f));
        AssertClose(loop.GetPoint(0f), loop.GetPoint(1f));
    }

    [Fact]
    public void The_nearest_point_search_finds_where_the_path_passes_closest_and_follows_the_object()
    {
        Engine.Reset();
        var spline = Path(new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 100f));

        // The offsets of 7 and 3 are at right angles to the path, so the nearest point keeps z =
        // 25, and 25 of 100 units gives t = 0.25.
        var point = spline.FindNearestPoint(new Vector3(7f, 3f, 25f), out var t, 10000f);
        Assert.Equal(0.25f, t, 3);
        AssertClose(new Vector3(0f, 0f, 25f), point);

        spline.FindNearestPoint(new Vector3(7f, 3f, 25f), out var again, 10000f);
        Assert.Equal(t, again);

        // Moving the object shifts the whole path to z = 50 to 150, so z = 75 again lies 25 units
        // along it.
        spline.Transform.Position = new Vector3(0f, 0f, 50f);
        spline.FindNearestPoint(new Vector3(7f, 3f, 75f), out var moved);
        Assert.Equal(0.25f, moved, 2);
    }

    [Fact]
    public void A_path_needs_two_points()
    {
        Engine.Reset();
        var spline = Path(Vector3.Zero);

        // SetPoints accepts a single point; the exception comes only when the path is sampled.
        Assert.Throws<InvalidOperationException>(() => spline.GetPoint(0.5f));
    }

    [Fact]
    public void A_walker_goes_at_its_speed_facing_the_way_and_reports_the_end_once()
    {
        Engine.Reset();
        var host = Skyraid.Platform.Hosting.HeadlessHost.WithFixedStep(0.1f);
        var spline = Path(new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 20f));
        var walker = new GameObject("walker").AddComponent<SplineWalker>();
        // Placed beside the path before Spline is assigned. The walker starts from the nearest
        // place, 5 of 20 units, so NormalizedT is 0.25 before any frame has run.
        walker.Transform.Position = new Vector3(3f, 0f, 5f);
        walker.Speed = 10f;
        walker.Spline = spline;
        var ends = 0;
        walker.PathCompleted += () => ends++;

        Assert.Equal(0.25f, walker.NormalizedT, 3);
        // Five frames of 0.1 s at 10 units a second: 5 of the path's 20 units.
        host.RunFrames(5);
        Assert.Equal(0.5f, walker.NormalizedT, 3);
        AssertClose(new Vector3(0f, 0f, 10f), walker.Transform.Position);
        AssertClose(Vector3.UnitZ, walker.Transform.Forward);

        // Thirty frames would cover 30 units where only 10 remain, so the walker must stop at the
        // end and not raise the event again in the frames left over.
        host.RunFrames(30);
        Assert.Equal(1, ends);
        Assert.True(walker.IsCompleted);
        AssertClose(new Vector3(0f, 0f, 20f), walker.Transform.Position);
    }

    private static Spline Path(params Vector3[] points)
    {
        var spline = new GameObject("path").AddComponent<Spline>();
        spline.SetPoints(points);
        return spline;
    }

    /// <summary>
    /// The tolerance of 0.05 units allows for curve sampling and float rounding.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.05f, $"expected {expected}, got {actual}");
}
