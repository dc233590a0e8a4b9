/*
 * Checks how SceneRenderer turns lines, trails and particle emitters into triangles. The
 * constructor resets the engine onto a FakeClock, which the tests that need passing time step with
 * RunFrames. Most tests build a camera and some effects, render once into RecordingGraphics and
 * read back its list of calls or the recorded vertices. The allocation test renders many frames
 * into HeadlessGraphics instead, so that recording does not add to the count.
 */
using System.Numerics;
using Skyraid.Platform.Particles;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Tests.Platform.Timing;

namespace Skyraid.Tests.Platform.Rendering;

[Collection(EngineStateCollection.Name)]
public sealed class EffectDrawingTests
{
    private readonly SceneRenderer renderer = new();
    private readonly RecordingGraphics graphics = new();
    private readonly FakeClock clock = new();

    public EffectDrawingTests() => Engine.Reset(clock);

    [Fact]
    public void Each_line_trail_and_emitter_with_something_to_show_is_one_triangle_call_after_the_meshes()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        // All layers except 5, which hides the line placed on that layer below.
        camera.CullingMask = ~(1 << 5);
        Line("laser", new Vector3(-1f, 0f, 10f), new Vector3(0f, 1f, 10f), new Vector3(1f, 0f, 10f));
        Line("one point", new Vector3(0f, 0f, 10f));
        Line("layer 5", new Vector3(-1f, 0f, 10f), new Vector3(1f, 0f, 10f)).GameObject.Layer = 5;
        Line("faded", new Vector3(-1f, 0f, 10f), new Vector3(1f, 0f, 10f)).Color = Color.Clear;
        var sparks = new GameObject("sparks").AddComponent<ParticleEmitter>();
        // Turned off so that Emit alone decides how many particles there are.
        sparks.PlayOnActivate = false;
        sparks.Emit(3);
        new GameObject("idle").AddComponent<ParticleEmitter>().PlayOnActivate = false;
        var mesh = new GameObject("hull").AddComponent<MeshRenderer>();
        mesh.Mesh = MeshBuilder.Box(Vector3.One, Color.White);
        mesh.Mesh.Name = "hull";
        mesh.Transform.Position = new Vector3(0f, 0f, 10f);

        renderer.Render(graphics);

        // Three points make two segments of two triangles each, hence 4, and three particles make
        // two each, hence 6. The other effects give no call: one point has no segment, layer 5 is
        // masked out, a clear colour shows nothing and the idle emitter holds no particles. The
        // mesh comes first although it was created last.
        Assert.Equal(["camera screen SolidColor", "mesh hull", "triangles 4", "triangles 6", "end camera"], graphics.Calls);
        Assert.Equal(2, renderer.EffectsDrawn);
    }

    [Fact]
    public void Ribbons_and_particles_face_the_camera_at_their_width_and_size()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -5f);
        var line = Line("laser", new Vector3(-1f, 0f, 10f), new Vector3(1f, 0f, 10f));
        line.Width = 0.5f;
        line.Color = Color.Red;
        var sparks = new GameObject("sparks").AddComponent<ParticleEmitter>();
        sparks.PlayOnActivate = false;
        sparks.Emit(new ParticleEmitParams { Position = new Vector3(3f, 2f, 10f), Size = 2f, Color = Color.Yellow });

        renderer.Render(graphics);

        var ribbon = graphics.Triangles[0];
        Assert.All(ribbon, v => Assert.Equal(10f, v.Position.Z, 4));
        // The camera looks along +z, so the ribbon lies flat at z = 10 and spreads in y by half
        // its width of 0.5 to either side.
        Assert.All(ribbon, v => Assert.Equal(0.25f, MathF.Abs(v.Position.Y), 4));
        Assert.All(ribbon, v => Assert.Equal(Color.Red, v.Color));
        Assert.Equal([-1f, 1f], ribbon.Select(v => v.Position.X).Distinct().Order());
        var quad = graphics.Triangles[1];
        Assert.All(quad, v => Assert.Equal(10f, v.Position.Z, 4));
        // A size of 2 around (3, 2) spans x 2 to 4 and y 1 to 3. Rounding comes before Distinct so
        // that float error does not split one edge into two values.
        Assert.Equal([2f, 4f], quad.Select(v => MathF.Round(v.Position.X, 4)).Distinct().Order());
        Assert.Equal([1f, 3f], quad.Select(v => MathF.Round(v.Position.Y, 4)).Distinct().Order());
        Assert.All(quad, v => Assert.Equal(Color.Yellow, v.Color));
    }

    [Fact]
    public void Soft_particles_are_round_puffs_that_fade_to_nothing_at_their_rim()
    {
        new GameObject("camera").AddComponent<Camera>();
        var smoke = new GameObject("smoke").AddComponent<ParticleEmitter>();
        smoke.PlayOnActivate = false;
        smoke.Soft = true;
        smoke.Emit(new ParticleEmitParams { Position = new Vector3(0f, 0f, 10f), Size = 2f, Color = Color.Gray });

        renderer.Render(graphics);

        var puff = graphics.Triangles.Single();
        var centre = new Vector3(0f, 0f, 10f);
        // Every vertex away from the exact centre belongs to the rim. There the alpha is 0 and the
        // distance is half the size of 2; the full colour stands only in the centre.
        Assert.All(puff.Where(v => v.Position != centre), v => Assert.Equal(0f, v.Color.A));
        Assert.All(puff.Where(v => v.Position != centre), v => Assert.Equal(1f, Vector3.Distance(centre, v.Position), 3));
        Assert.All(puff.Where(v => v.Position == centre), v => Assert.Equal(Color.Gray, v.Color));
    }

    [Fact]
    public void A_line_in_its_objects_space_moves_with_the_object()
    {
        new GameObject("camera").AddComponent<Camera>();
        var line = Line("tether", new Vector3(-1f, 0f, 0f), new Vector3(1f, 0f, 0f));
        line.UseWorldSpace = false;
        // The object moves after the points were set, so they have to be transformed at drawing
        // time. The limits of 0.1 around y = 4 and z = 20 leave room for the ribbon's own width.
        line.Transform.Position = new Vector3(0f, 4f, 20f);

        renderer.Render(graphics);

        Assert.All(graphics.Triangles[0], v => Assert.InRange(v.Position.Z, 19.9f, 20.1f));
        Assert.All(graphics.Triangles[0], v => Assert.InRange(v.Position.Y, 3.9f, 4.1f));
    }

    [Fact]
    public void A_trail_narrows_and_fades_from_its_head_to_its_tail()
    {
        // The camera stands above the line of the trail, so the ribbon spreads along x. The width
        // measured below relies on this.
        new GameObject("camera").AddComponent<Camera>().Transform.Position = new Vector3(0f, 10f, 0f);
        var trail = new GameObject("missile").AddComponent<TrailRenderer>();
        trail.Time = 1f;
        trail.StartWidth = 1f;
        trail.EndWidth = 0f;
        trail.StartColor = Color.White;
        trail.EndColor = Color.White.WithAlpha(0f);
        // 30 frames of 1/60 second make half a second, half of the trail's Time, so the oldest
        // point is still there but about half faded. The last position is z = 20 + 29 = 49.
        for (var frame = 0; frame < 30; frame++)
        {
            trail.Transform.Position = new Vector3(0f, 0f, 20f + frame);
            clock.RunFrames(1, 1f / 60f);
        }

        renderer.Render(graphics);

        var ribbon = graphics.Triangles.Single();
        var tail = ribbon.MinBy(v => v.Position.Z);
        var head = ribbon.MaxBy(v => v.Position.Z);
        Assert.Equal(49f, head.Position.Z, 3);
        Assert.Equal(1f, head.Color.A, 3);
        Assert.True(tail.Color.A < head.Color.A, $"tail alpha {tail.Color.A}");
        // The ribbon is centred on x = 0, so its largest x at the tail is half the width.
        var tailWidth = ribbon.Where(v => v.Position.Z == tail.Position.Z).Max(v => v.Position.X) * 2f;
        // About halfway from StartWidth 1 to EndWidth 0.
        Assert.InRange(tailWidth, 0.4f, 0.6f);
    }

    [Fact]
    public void Steady_frames_of_moving_effects_allocate_nothing()
    {
        new GameObject("camera").AddComponent<Camera>();
        var trail = new GameObject("missile").AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        var smoke = new GameObject("smoke").AddComponent<ParticleEmitter>();
        smoke.EmissionRate = 200f;
        smoke.Shape = EmitterShape.Sphere;
        var laser = Line("laser", new Vector3(-1f, 0f, 10f), new Vector3(1f, 0f, 10f));
        var headless = new HeadlessGraphics();
        // One array serves all frames, so that the test's own code adds nothing to the allocation
        // count.
        var points = new Vector3[3];
        void Frame(int i)
        {
            // The depth runs from 10 to 59 and then jumps back, so the trail keeps changing shape
            // throughout.
            trail.Transform.Position = new Vector3(MathF.Sin(i * 0.1f) * 5f, 0f, 10f + (i % 50));
            points[1] = new Vector3(0f, i % 3, 10f);
            laser.SetPositions(points);
            clock.RunFrames(1, 1f / 60f);
            headless.BeginFrame();
            renderer.Render(headless);
            headless.EndFrame();
        }

        // Two seconds of warm-up, four times the trail's Time, let one-off allocations such as
        // growing buffers happen before counting starts.
        for (var i = 0; i < 120; i++)
        {
            Frame(i);
        }

        // This counter covers the current thread only, so work on other threads does not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 120; i < 240; i++)
        {
            Frame(i);
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the counted frames really drew the trail, the smoke and the laser; a renderer
        // that drew nothing would also allocate nothing.
        Assert.Equal(3, renderer.EffectsDrawn);
    }

    private static LineRenderer Line(string name, params Vector3[] points)
    {
        var line = new GameObject(name).AddComponent<LineRenderer>();
        line.SetPositions(points);
        return line;
    }
}
