namespace Skyraid.Platform.Rendering;

/// <summary>
/// The size of the window's drawing area in pixels, kept by the host once a frame. Screen points have their origin
/// at the bottom-left corner, x to the right and y upwards, the way the pointer reports them.
/// </summary>
public static class Screen
{
    public static int Width { get; private set; } = 1280;

    public static int Height { get; private set; } = 720;

    /// <summary>Called by the host when the drawing area changes; a minimised window reports 0, which is kept at 1.</summary>
    public static void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
