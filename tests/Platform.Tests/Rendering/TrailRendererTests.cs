/*
 * Checks when a TrailRenderer lays down points and when it drops them, by flying its object along
 * Z on a fake clock. The constructor gives points half a second to live and a spacing of half a
 * unit, and Fly moves the object and runs one frame at a time. The expected counts follow from
 * those settings and the 0.05 second frame.
 */
using System.Numerics;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Tests.Platform.Timing;

namespace Skyraid.Tests.Platform.Rendering;

[Collection(EngineStateCollection.Name)]
public sealed class TrailRendererTests
{
    private const float Frame = 0.05f;

    private readonly FakeClock clock = new();
    private readonly TrailRenderer trail;

    public TrailRendererTests()
    {
        Engine.Reset(clock);
        trail = new GameObject("missile").AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.MinVertexDistance = 0.5f;
    }

    [Fact]
    public void Points_are_laid_down_as_the_object_moves_far_enough_and_expire_after_their_time()
    {
        // One unit a frame exceeds the spacing, so each frame adds a point; 0.5 seconds of life at
        // 0.05 a frame keeps 10.
        Fly(frames: 40, unitsPerFrame: 1f);
        Assert.Equal(10, trail.PointCount);

        trail.Emitting = false;
        Fly(frames: 9, unitsPerFrame: 1f);
        Assert.Equal(1, trail.PointCount);
        Fly(frames: 1, unitsPerFrame: 1f);
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void Creeping_less_than_the_least_distance_lays_down_nothing_new()
    {
        Fly(frames: 1, unitsPerFrame: 0f);
        // Four steps of 0.1 make 0.4, still under the spacing of 0.5.
        Fly(frames: 4, unitsPerFrame: 0.1f);

        Assert.Equal(1, trail.PointCount);
    }

    [Fact]
    public void Frozen_time_keeps_the_trail_and_clear_forgets_it()
    {
        Fly(frames: 10, unitsPerFrame: 1f);
        GameTime.TimeScale = 0f;
        // Two seconds of frames would outlast every point if game time were running.
        Fly(frames: 40, unitsPerFrame: 0f);
        Assert.Equal(10, trail.PointCount);

        trail.Clear();
        Assert.Equal(0, trail.PointCount);
    }

    private void Fly(int frames, float unitsPerFrame)
    {
        for (var i = 0; i < frames; i++)
        {
            trail.Transform.Position += new Vector3(0f, 0f, unitsPerFrame);
            clock.RunFrames(1, Frame);
        }
    }
}
