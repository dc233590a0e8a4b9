namespace Skyraid.Platform.Rendering;

/// <summary>
/// Draws the 3D world once a frame: every enabled camera (those with a target texture first, then by depth, lowest
/// first) with the enabled, visible mesh renderers on its layers that lie in its view. Steady frames allocate
/// nothing: the lists are kept from frame to frame.
/// </summary>
public sealed class SceneRenderer
{
    private readonly List<Camera> cameras = [];
    private readonly Plane[] planes = new Plane[6];

    /// <summary>Mesh draws handed to the graphics in the last frame, over all cameras.</summary>
    public int MeshesDrawn { get; private set; }

    /// <summary>Mesh draws left out in the last frame because the mesh lay outside a camera's view.</summary>
    public int MeshesCulled { get; private set; }

    public void Render(IGraphics graphics)
    {
        MeshesDrawn = 0;
        MeshesCulled = 0;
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

        graphics.EndCamera();
    }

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
