using System.Numerics;
using Skyraid.Platform.Particles;
using Skyraid.Platform.Timing;

namespace Skyraid.Platform.Rendering;

/// <summary>
/// Draws the 3D world once a frame: every enabled camera (those with a target texture first, then by depth, lowest
/// first) with the enabled, visible mesh renderers on its layers that lie in its view, then over them the lines,
/// trails and particles on its layers, each turned to face the camera. Steady frames allocate nothing: the lists
/// and buffers are kept from frame to frame.
/// </summary>
public sealed class SceneRenderer
{
    private readonly List<Camera> cameras = [];
    private readonly Plane[] planes = new Plane[6];
    private readonly EffectGeometry geometry = new();

    /// <summary>Mesh draws handed to the graphics in the last frame, over all cameras.</summary>
    public int MeshesDrawn { get; private set; }

    /// <summary>Mesh draws left out in the last frame because the mesh lay outside a camera's view.</summary>
    public int MeshesCulled { get; private set; }

    /// <summary>Lines, trails and particle emitters drawn in the last frame, over all cameras.</summary>
    public int EffectsDrawn { get; private set; }

    public void Render(IGraphics graphics)
    {
        MeshesDrawn = 0;
        MeshesCulled = 0;
        EffectsDrawn = 0;
        CollectCameras();
        var screenCleared = false;
        foreach (var camera in cameras)
        {
            if (camera.TargetTexture is { IsReleased: true })
            {
                continue;
            }

            if (camera.TargetTexture is null && !screenCleared && camera.ClearFlags != CameraClearFlags.SolidColor)
            {
                // The lowest screen camera keeps what was under it; with nothing under it, that is last frame's picture.
                graphics.Clear(Color.Black);
            }

            screenCleared |= camera.TargetTexture is null;
            DrawThrough(camera, graphics);
        }

        if (!screenCleared)
        {
            graphics.Clear(Color.Black);
        }
    }

    private void DrawThrough(Camera camera, IGraphics graphics)
    {
        graphics.BeginCamera(camera.View);
        GeometryUtility.CalculateFrustumPlanes(camera, planes);
        var renderers = MeshRenderer.AllDrawing;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var mesh = renderer.Mesh;
            if (mesh is null || !renderer.Visible || renderer.Color.A <= 0f || (camera.CullingMask & (1 << (renderer.Layer & 31))) == 0)
            {
                continue;
            }

            var world = renderer.Transform.LocalToWorldMatrix;
            if (!GeometryUtility.TestPlanesAABB(planes, mesh.Bounds.Transformed(world)))
            {
                MeshesCulled++;
                continue;
            }

            graphics.DrawMesh(mesh, world, renderer.Color);
            MeshesDrawn++;
        }

        DrawLines(camera, graphics);
        DrawTrails(camera, graphics);
        DrawParticles(camera, graphics);
        graphics.EndCamera();
    }

    private void DrawLines(Camera camera, IGraphics graphics)
    {
        var eye = camera.Transform.Position;
        var lines = LineRenderer.AllDrawing;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.PositionCount < 2 || line.Color.A <= 0f || !Draws(camera, line.Layer))
            {
                continue;
            }

            geometry.Clear();
            var toWorld = line.Transform.LocalToWorldMatrix;
            for (var p = 0; p < line.PositionCount; p++)
            {
                geometry.AddRibbonPoint(line.WorldPosition(p, toWorld), line.Width, line.Color);
            }

            geometry.EndRibbon(eye);
            Hand(graphics);
        }
    }

    private void DrawTrails(Camera camera, IGraphics graphics)
    {
        var eye = camera.Transform.Position;
        var now = GameTime.Time;
        var trails = TrailRenderer.AllDrawing;
        for (var i = 0; i < trails.Count; i++)
        {
            var trail = trails[i];
            if (trail.PointCount == 0 || trail.Time <= 0f || !Draws(camera, trail.Layer))
            {
                continue;
            }

            geometry.Clear();
            for (var p = 0; p < trail.PointCount; p++)
            {
                var point = trail.Point(p);
                AddTrailPoint(trail, point.Position, (float)((now - point.Time) / trail.Time));
            }

            // The head runs on to where the object is now, though it has not yet moved far enough for a point.
            if (trail.Emitting)
            {
                AddTrailPoint(trail, trail.Transform.Position, 0f);
            }

            geometry.EndRibbon(eye);
            Hand(graphics);
        }
    }

    private void AddTrailPoint(TrailRenderer trail, Vector3 position, float age)
    {
        var t = Math.Clamp(age, 0f, 1f);
        var width = trail.StartWidth + ((trail.EndWidth - trail.StartWidth) * t);
        geometry.AddRibbonPoint(position, width, Color.Lerp(trail.StartColor, trail.EndColor, t));
    }

    private void DrawParticles(Camera camera, IGraphics graphics)
    {
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        var emitters = ParticleEmitter.AllDrawing;
        for (var i = 0; i < emitters.Count; i++)
        {
            var emitter = emitters[i];
            if (emitter.ParticleCount == 0 || !Draws(camera, emitter.Layer))
            {
                continue;
            }

            geometry.Clear();
            geometry.ReserveBillboards(emitter.ParticleCount, emitter.Soft);
            var toWorld = emitter.ParticleToWorld;
            foreach (ref readonly var particle in emitter.Particles)
            {
                var centre = Vector3.Transform(particle.Position, toWorld);
                if (emitter.Soft)
                {
                    geometry.AddSoftBillboard(centre, particle.Size, particle.Color, right, up);
                }
                else
                {
                    geometry.AddBillboard(centre, particle.Size, particle.Color, right, up);
                }
            }

            Hand(graphics);
        }
    }

    private void Hand(IGraphics graphics)
    {
        var vertices = geometry.Vertices;
        if (vertices.Length == 0)
        {
            return;
        }

        graphics.DrawTriangles(vertices);
        EffectsDrawn++;
    }

    private static bool Draws(Camera camera, int layer) => (camera.CullingMask & (1 << (layer & 31))) != 0;

    private void CollectCameras()
    {
        cameras.Clear();
        var enabled = Camera.AllCameras;
        for (var i = 0; i < enabled.Count; i++)
        {
            var camera = enabled[i];
            // Insertion keeps cameras of equal rank in the order they were enabled.
            var at = cameras.Count;
            while (at > 0 && DrawsAfter(cameras[at - 1], camera))
            {
                at--;
            }

            cameras.Insert(at, camera);
        }
    }

    private static bool DrawsAfter(Camera a, Camera b)
    {
        var aOnScreen = a.TargetTexture is null;
        var bOnScreen = b.TargetTexture is null;
        if (aOnScreen != bOnScreen)
        {
            return aOnScreen;
        }

        return a.Depth > b.Depth;
    }
}
