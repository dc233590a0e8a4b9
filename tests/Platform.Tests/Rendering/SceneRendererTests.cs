/*
 * Checks what a SceneRenderer draws and in which order, by building cameras and mesh renderers in
 * a freshly reset engine and reading the calls it makes on a RecordingGraphics. AddCamera puts
 * cameras at the origin, looking along +Z, so a positive Z is in view and a negative one is
 * behind. The allocation test runs whole frames on HeadlessGraphics instead, because recording
 * makes strings and would spoil the count.
 */
using System.Numerics;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Platform.Rendering;

[Collection(EngineStateCollection.Name)]
public sealed class SceneRendererTests
{
    private readonly SceneRenderer renderer = new();
    private readonly RecordingGraphics graphics = new();

    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees the cameras and meshes of the one
    /// before.
    /// </summary>
    public SceneRendererTests() => Engine.Reset();

    [Fact]
    public void Cameras_with_a_target_draw_first_then_the_screen_cameras_by_depth()
    {
        // Added out of order, so the drawing order cannot come from the order of creation. The
        // preview has the greatest depth and still goes first, since it draws to a texture.
        AddCamera("overlay", depth: 2f).ClearFlags = CameraClearFlags.Depth;
        AddCamera("world", depth: 0f);
        AddCamera("preview", depth: 9f).TargetTexture = new RenderTexture(64, 64, name: "preview texture");
        AddCamera("world too", depth: 0f);

        renderer.Render(graphics);

        Assert.Equal(
            ["camera preview texture SolidColor", "camera screen SolidColor", "camera screen SolidColor", "camera screen Depth"],
            graphics.Calls.Where(c => c.StartsWith("camera", StringComparison.Ordinal)));
        // The lowest screen camera fills the screen with its own colour, so no separate wipe is
        // needed.
        Assert.DoesNotContain("clear", graphics.Calls);
    }

    [Fact]
    public void Only_renderers_that_are_on_visible_in_view_and_on_a_drawn_layer_are_drawn()
    {
        var camera = AddCamera("world", depth: 0f);
        // Every layer bit but bit 5 is set, which shuts out the renderer put on layer 5 below.
        camera.CullingMask = ~(1 << 5);
        AddRenderer("plain", new Vector3(0f, 0f, 10f));
        // From here each renderer differs from the plain one in a single respect, so each
        // condition is tested alone.
        AddRenderer("hidden", new Vector3(0f, 0f, 10f)).Visible = false;
        AddRenderer("faded", new Vector3(0f, 0f, 10f)).Color = Color.Clear;
        AddRenderer("disabled", new Vector3(0f, 0f, 10f)).Enabled = false;
        AddRenderer("inactive", new Vector3(0f, 0f, 10f)).GameObject.SetActive(false);
        AddRenderer("behind", new Vector3(0f, 0f, -10f));
        AddRenderer("layer 5", new Vector3(0f, 0f, 10f)).GameObject.Layer = 5;
        AddRenderer("no mesh", new Vector3(0f, 0f, 10f)).Mesh = null;
        var destroyed = AddRenderer("destroyed", new Vector3(0f, 0f, 10f));
        GameObject.DestroyImmediate(destroyed.GameObject);

        renderer.Render(graphics);

        Assert.Equal(["mesh plain"], graphics.Calls.Where(c => c.StartsWith("mesh", StringComparison.Ordinal)));
        Assert.Equal(1, renderer.MeshesDrawn);
        // Only the one behind the camera counts as culled; the others are passed over without
        // being counted.
        Assert.Equal(1, renderer.MeshesCulled);
    }

    [Fact]
    public void A_child_renderer_is_drawn_through_its_parents_and_culled_with_them()
    {
        AddCamera("world", depth: 0f);
        var parent = new GameObject("rig");
        var rotor = AddRenderer("rotor", Vector3.Zero);
        rotor.Transform.SetParent(parent.Transform);
        // Only the parent moves, so the rotor comes into view through its parent's transform.
        parent.Transform.Position = new Vector3(0f, 0f, 10f);
        renderer.Render(graphics);
        Assert.Equal(1, renderer.MeshesDrawn);

        parent.Transform.Position = new Vector3(0f, 0f, -10f);
        renderer.Render(graphics);
        // The counts cover the latest Render alone; a running total would still read 1 here.
        Assert.Equal(0, renderer.MeshesDrawn);
        Assert.Equal(1, renderer.MeshesCulled);
    }

    [Fact]
    public void With_no_camera_on_the_screen_it_is_wiped_black()
    {
        AddCamera("preview", depth: 0f).TargetTexture = new RenderTexture(8, 8);
        var released = AddCamera("released", depth: 1f);
        released.TargetTexture = new RenderTexture(8, 8);
        // A camera whose texture was released must not fall back to the screen, so the preview is
        // the only camera logged.
        released.TargetTexture.Release();

        renderer.Render(graphics);

        Assert.Equal(1, graphics.Calls.Count(c => c.StartsWith("camera", StringComparison.Ordinal)));
        // The wipe comes last, after the preview is drawn to its texture.
        Assert.Equal("clear", graphics.Calls[^1]);
    }

    [Fact]
    public void A_lowest_screen_camera_that_keeps_the_picture_gets_a_wiped_screen_under_it()
    {
        AddCamera("ui", depth: 0f).ClearFlags = CameraClearFlags.Nothing;
        renderer.Render(graphics);
        // A camera that clears nothing would show leftovers of the previous frame, so the wipe
        // comes before it.
        Assert.Equal(["clear", "camera screen Nothing", "end camera"], graphics.Calls);
    }

    [Fact]
    public void Steady_frames_allocate_nothing()
    {
        AddCamera("world", depth: 0f);
        AddCamera("overlay", depth: 1f).ClearFlags = CameraClearFlags.Depth;
        for (var i = 0; i < 50; i++)
        {
            AddRenderer("item " + i, new Vector3(i - 25f, 0f, 20f));
        }

        var headless = new HeadlessGraphics();
        // A few frames are drawn before measuring, so that one-time allocations such as growing
        // lists are not counted.
        for (var i = 0; i < 3; i++)
        {
            DrawFrame(headless);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            DrawFrame(headless);
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against passing only because nothing was drawn.
        Assert.True(renderer.MeshesDrawn > 0);
    }

    /// <summary>
    /// For -4 by 16 the width is raised to 1 and the height stays 16.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-4, 16)]
    public void A_render_texture_is_at_least_one_pixel_each_way(int width, int height)
    {
        var texture = new RenderTexture(width, height);
        Assert.Equal(Math.Max(1, width), texture.Width);
        Assert.Equal(Math.Max(1, height), texture.Height);
    }

    private void DrawFrame(HeadlessGraphics headless)
    {
        headless.BeginFrame();
        renderer.Render(headless);
        headless.EndFrame();
    }

    private static Camera AddCamera(string name, float depth)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.Transform.Position = Vector3.Zero;
        camera.Depth = depth;
        return camera;
    }

    private static MeshRenderer AddRenderer(string name, Vector3 position)
    {
        var renderer = new GameObject(name).AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Box(Vector3.One, Color.White);
        // The recorder logs the name of the mesh, not of the object, so the mesh must carry it.
        renderer.Mesh.Name = name;
        renderer.Transform.Position = position;
        return renderer;
    }
}
