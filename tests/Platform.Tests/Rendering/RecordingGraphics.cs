/*
 * Stands in for a real graphics device in tests: nothing is drawn, and each drawing call appends
 * one line of text to Calls, which a test can compare whole or filter by its first word. The
 * screen size is fixed, so results do not hang on the machine.
 */
using System.Numerics;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.UI;

namespace Skyraid.Tests.Platform.Rendering;

/// <summary>Graphics that write down each call in order, naming cameras by their target and meshes by name.</summary>
internal sealed class RecordingGraphics : IGraphics
{
    public List<string> Calls { get; } = [];

    /// <summary>The vertices of each <see cref="DrawTriangles"/> call, in order.</summary>
    public List<ColoredVertex[]> Triangles { get; } = [];

    public int ScreenWidth => 320;

    public int ScreenHeight => 200;

    public ITextMeasurer TextMeasurer => FixedWidthTextMeasurer.Instance;

    public void BeginFrame() => Calls.Add("frame");

    public void Clear(Color color) => Calls.Add("clear");

    /// <summary>
    /// A view without a target is written as the screen, for example "camera screen Depth".
    /// </summary>
    public void BeginCamera(in CameraView view) => Calls.Add("camera " + (view.Target?.Name ?? "screen") + " " + view.ClearFlags);

    public void DrawMesh(Mesh mesh, in Matrix4x4 world, Color tint) => Calls.Add("mesh " + mesh.Name);

    public void DrawLine(Vector3 from, Vector3 to, Color color) => Calls.Add("line");

    public void DrawTriangles(ReadOnlySpan<ColoredVertex> vertices)
    {
        Calls.Add("triangles " + (vertices.Length / 3));
        // A span cannot be kept in a list, so the vertices are copied out.
        Triangles.Add(vertices.ToArray());
    }

    public void EndCamera() => Calls.Add("end camera");

    public void DrawUI(UIDrawList list) => Calls.Add("ui " + list.Count);

    public void SaveScreenshot(string path) => Calls.Add("screenshot " + path);

    public void EndFrame() => Calls.Add("end frame");
}
