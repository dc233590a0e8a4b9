using Skyraid.Platform.Audio;
using Skyraid.Platform.Rendering;

namespace Skyraid.Platform.Hosting;

/// <summary>
/// One frame of a host: the engine's frame (input, ticks, routines, layout), the audio device's update, then the
/// drawing of the world and the UI. Both the headless host and the window run their frames through it.
/// </summary>
public sealed class FrameLoop(IGraphics graphics, IAudioDevice audio)
{
    private string? screenshotPath;

    public IGraphics Graphics { get; } = graphics;

    public IAudioDevice Audio { get; } = audio;

    public SceneRenderer SceneRenderer { get; } = new();

    /// <summary>Saves the next frame drawn as a PNG file.</summary>
    public void RequestScreenshot(string path) => screenshotPath = path;

    public void RunFrame(float unscaledDelta)
    {
        Screen.Resize(Graphics.ScreenWidth, Graphics.ScreenHeight);
        Engine.RunFrame(unscaledDelta);
        Audio.Update();
        Draw();
    }

    private void Draw()
    {
        Graphics.BeginFrame();
        SceneRenderer.Render(Graphics);
        if (screenshotPath is not null)
        {
            Graphics.SaveScreenshot(screenshotPath);
            screenshotPath = null;
        }

        Graphics.EndFrame();
    }
}
