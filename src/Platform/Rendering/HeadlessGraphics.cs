/*
 * Checks the order of drawing calls and adds up what they ask for. Two flags hold the state:
 * drawing needs an open frame, meshes, lines and triangles also need an open camera pass, and the
 * UI and the frame's end need that pass closed. A call out of order throws before it changes a
 * counter or flag. The counters run on from frame to frame, so a test of one frame compares values
 * before and after it.
 */
using System.Numerics;
using Skyraid.Platform.UI;

namespace Skyraid.Platform.Rendering;

/// <summary>
/// Graphics with no window: it counts what it is asked to draw, so tests can see it, and draws nothing. Text is
/// measured with the UI's fixed-width metrics, so layouts come out the same on every machine.
/// </summary>
public sealed class HeadlessGraphics : IGraphics
{
    private bool inFrame;
    /// <summary>
    /// True only while inFrame is: BeginCamera needs a frame, and EndFrame refuses to close one
    /// while this is set.
    /// </summary>
    private bool inCamera;

    public HeadlessGraphics(int width = 1280, int height = 720) => Resize(width, height);

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    public ITextMeasurer TextMeasurer => FixedWidthTextMeasurer.Instance;

    public int FramesDrawn { get; private set; }

    public int Clears { get; private set; }

    public int CameraPasses { get; private set; }

    public int MeshesDrawn { get; private set; }

    public int LinesDrawn { get; private set; }

    /// <summary>Calls of <see cref="DrawTriangles"/>, over every frame.</summary>
    public int TriangleBatchesDrawn { get; private set; }

    public int TrianglesDrawn { get; private set; }

    public int UIDraws { get; private set; }

    /// <summary>UI draw commands handed over, over every frame.</summary>
    public int UICommandsDrawn { get; private set; }

    public int ScreenshotsSaved { get; private set; }

    public string? LastScreenshotPath { get; private set; }

    /// <summary>Changes the size the host reports, as a resized window would.</summary>
    public void Resize(int width, int height)
    {
        // A negative size becomes 0, the size a minimised window reports.
        ScreenWidth = Math.Max(0, width);
        ScreenHeight = Math.Max(0, height);
    }

    public void BeginFrame()
    {
        if (inFrame)
        {
            throw new InvalidOperationException("a frame was begun before the last one ended");
        }

        inFrame = true;
    }

    public void Clear(Color color)
    {
        RequireFrame();
        Clears++;
    }

    public void BeginCamera(in CameraView view)
    {
        RequireFrame();
        if (inCamera)
        {
            throw new InvalidOperationException("a camera pass was begun inside another");
        }

        inCamera = true;
        CameraPasses++;
        // Shares its counter with Clear, so one Clear and one SolidColor camera add 2; Depth and
        // Nothing add none.
        if (view.ClearFlags == CameraClearFlags.SolidColor)
        {
            Clears++;
        }
    }

    public void DrawMesh(Mesh mesh, in Matrix4x4 world, Color tint)
    {
        RequireCamera();
        MeshesDrawn++;
    }

    public void DrawLine(Vector3 from, Vector3 to, Color color)
    {
        RequireCamera();
        LinesDrawn++;
    }

    public void DrawTriangles(ReadOnlySpan<ColoredVertex> vertices)
    {
        RequireCamera();
        // Checked before counting, so a refused batch leaves both counters alone. Six vertices add
        // one batch and two triangles; an empty span adds a batch and no triangles.
        if (vertices.Length % 3 != 0)
        {
            throw new ArgumentException($"{vertices.Length} vertices do not make whole triangles", nameof(vertices));
        }

        TriangleBatchesDrawn++;
        TrianglesDrawn += vertices.Length / 3;
    }

    public void EndCamera()
    {
        RequireCamera();
        inCamera = false;
    }

    public void DrawUI(UIDrawList list)
    {
        RequireFrame();
        if (inCamera)
        {
            throw new InvalidOperationException("the UI is drawn after the camera passes, not inside one");
        }

        UIDraws++;
        UICommandsDrawn += list.Count;
    }

    public void SaveScreenshot(string path)
    {
        RequireFrame();
        // Counts at the request, not at the frame's end, and writes no file.
        ScreenshotsSaved++;
        LastScreenshotPath = path;
    }

    public void EndFrame()
    {
        RequireFrame();
        if (inCamera)
        {
            throw new InvalidOperationException("the frame ended inside a camera pass");
        }

        // Reached only with the camera pass closed; after the throw above, the frame stays open
        // until EndCamera and another EndFrame.
        inFrame = false;
        FramesDrawn++;
    }

    private void RequireFrame()
    {
        if (!inFrame)
        {
            throw new InvalidOperationException("drawing outside a frame");
        }
    }

    private void RequireCamera()
    {
        // Comes first so that a call outside any frame reports the missing frame, not the missing
        // camera pass.
        RequireFrame();
        if (!inCamera)
        {
            throw new InvalidOperationException("drawing a mesh or a line outside a camera pass");
        }
    }
}
