using System.Numerics;
using Raylib_cs;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.UI;
using Mesh = Skyraid.Platform.Rendering.Mesh;

namespace Skyraid.Platform.Raylib;

/// <summary>
/// Drawing in the Raylib window. Camera passes set the engine's own view and projection matrices on Raylib's GL
/// layer (System.Numerics matrices are the transpose of Raylib's), meshes go through the lit shader, the UI is
/// drawn in 2D on top, and a requested screenshot is read back just before the frame is shown.
/// </summary>
public sealed class RaylibGraphics : IGraphics, IDisposable
{
    /// <summary>Kept well inside one of Raylib's vertex batches, so a chunk never overflows it.</summary>
    private const int TrianglesPerChunk = 1000;

    private readonly MeshCache meshes = new();
    private readonly RenderTargets targets = new();
    private readonly LitShader shader = new();
    private readonly RaylibText text;
    private readonly UIPainter painter;
    private bool drawingToTexture;
    private string? screenshotPath;

    /// <summary>Needs the window open.</summary>
    public RaylibGraphics(RaylibText text)
    {
        this.text = text;
        painter = new UIPainter(text, targets);
    }

    public int ScreenWidth => Raylib_cs.Raylib.GetScreenWidth();

    public int ScreenHeight => Raylib_cs.Raylib.GetScreenHeight();

    public ITextMeasurer TextMeasurer => text;

    /// <summary>Where the last screenshot was written, once it has been.</summary>
    public string? LastScreenshotPath { get; private set; }

    public void BeginFrame() => Raylib_cs.Raylib.BeginDrawing();

    public void Clear(Color color) => Raylib_cs.Raylib.ClearBackground(RaylibColors.ToRaylib(color));

    public void BeginCamera(in CameraView view)
    {
        drawingToTexture = view.Target is not null;
        if (view.Target is not null)
        {
            Raylib_cs.Raylib.BeginTextureMode(targets.Get(view.Target));
        }

        switch (view.ClearFlags)
        {
            case CameraClearFlags.SolidColor:
                Raylib_cs.Raylib.ClearBackground(RaylibColors.ToRaylib(view.BackgroundColor));
                break;
            case CameraClearFlags.Depth:
                DepthBufferClear.Clear();
                break;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
        Rlgl.EnableDepthTest();

        // The engine's world is left-handed, so its faces turn the other way round in GL: both sides are drawn
        // and the depth test sorts them out.
        Rlgl.DisableBackfaceCulling();
    }

    public void DrawMesh(Mesh mesh, in Matrix4x4 world, Color tint) =>
        Raylib_cs.Raylib.DrawMesh(meshes.Get(mesh), shader.WithTint(RaylibColors.ToRaylib(tint)), Matrix4x4.Transpose(world));

    public void DrawLine(Vector3 from, Vector3 to, Color color) => Raylib_cs.Raylib.DrawLine3D(from, to, RaylibColors.ToRaylib(color));

    public void DrawTriangles(ReadOnlySpan<ColoredVertex> vertices)
    {
        // Drawn without writing depth, so translucent quads never cut holes in one another; the batch is flushed
        // on both sides because the depth mask acts on what the batch holds when it is drawn.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        var whole = vertices.Length - (vertices.Length % 3);
        for (var start = 0; start < whole; start += TrianglesPerChunk * 3)
        {
            var chunk = vertices.Slice(start, Math.Min(TrianglesPerChunk * 3, whole - start));
            Rlgl.CheckRenderBatchLimit(chunk.Length);
            Rlgl.Begin(DrawMode.Triangles);
            for (var i = 0; i < chunk.Length; i++)
            {
                ref readonly var vertex = ref chunk[i];
                var color = RaylibColors.ToRaylib(vertex.Color);
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                Rlgl.Vertex3f(vertex.Position.X, vertex.Position.Y, vertex.Position.Z);
            }

            Rlgl.End();
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    public void EndCamera()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        if (drawingToTexture)
        {
            Raylib_cs.Raylib.EndTextureMode();
            drawingToTexture = false;
        }
    }

    public void DrawUI(UIDrawList list) => painter.Paint(list);

    public void SaveScreenshot(string path) => screenshotPath = path;

    public void EndFrame()
    {
        if (screenshotPath is not null)
        {
            WriteScreenshot(screenshotPath);
            screenshotPath = null;
        }

        Raylib_cs.Raylib.EndDrawing();
        meshes.EndFrame();
        targets.FreeReleased();
    }

    public void Dispose()
    {
        meshes.Dispose();
        targets.Dispose();
        shader.Dispose();
    }

    private void WriteScreenshot(string path)
    {
        var fullPath = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib_cs.Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib_cs.Raylib.ExportImage(image, fullPath))
            {
                throw new IOException($"the screenshot could not be written to '{fullPath}'");
            }
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }

        LastScreenshotPath = fullPath;
    }
}
