using System.Numerics;
using Skyraid.Platform.UI;

namespace Skyraid.Platform.Rendering;

/// <summary>
/// The drawing side of a host. A frame runs <see cref="BeginFrame"/>, then camera passes (each
/// <see cref="BeginCamera"/>, meshes and lines, <see cref="EndCamera"/>), then the UI, then <see cref="EndFrame"/>.
/// Main thread only.
/// </summary>
public interface IGraphics
{
    /// <summary>The drawing area in pixels (0 while the window is minimised).</summary>
    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>The metrics of the font this host draws text with, for the UI's layout.</summary>
    ITextMeasurer TextMeasurer { get; }

    void BeginFrame();

    /// <summary>Wipes the whole screen to <paramref name="color"/> (colour and depth).</summary>
    void Clear(Color color);

    /// <summary>Starts drawing through a camera into its target (the screen when it has none), clearing as it asks.</summary>
    void BeginCamera(in CameraView view);

    /// <summary>Draws a mesh placed by <paramref name="world"/>, its vertex colours multiplied by <paramref name="tint"/>.</summary>
    void DrawMesh(Mesh mesh, in Matrix4x4 world, Color tint);

    void DrawLine(Vector3 from, Vector3 to, Color color);

    /// <summary>
    /// Draws unlit triangles in world space, three vertices each, coloured at their corners and blended by their
    /// alpha over what is drawn; they hide nothing drawn after them. Particles, lines and trails come this way, one
    /// call for each.
    /// </summary>
    void DrawTriangles(ReadOnlySpan<ColoredVertex> vertices);

    void EndCamera();

    /// <summary>Draws the UI's commands in order over everything the cameras drew.</summary>
    void DrawUI(UIDrawList list);

    /// <summary>Saves the frame being drawn as a PNG file when it ends (after the UI is drawn).</summary>
    void SaveScreenshot(string path);

    /// <summary>Finishes the frame and shows it.</summary>
    void EndFrame();
}
