using Skyraid.Platform.Audio;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.UI;

namespace Skyraid.Platform.Hosting;

/// <summary>
/// One frame of a host: the engine's frame (input, ticks, routines, layout), the audio device's update, then the
/// drawing of the world and the UI. Both the headless host and the window run their frames through it.
/// </summary>
public sealed class FrameLoop
{
    /// <summary>A frame longer than this (a stall, a debugger stop) counts as this long, so a pause never turns into a leap.</summary>
    public const float MaxFrameDelta = 1f / 3f;

    private string? screenshotPath;

    /// <summary>
    /// Hands the graphics' font metrics to the UI, so texts are laid out as they will be drawn, and the host's sound
    /// device to every audio source.
    /// </summary>
    public FrameLoop(IGraphics graphics, IAudioDevice audio)
    {
        Graphics = graphics;
        Audio = audio;
        UISystem.TextMeasurer = graphics.TextMeasurer;
        AudioDevice.Current = audio;
    }

    public IGraphics Graphics { get; }

    public IAudioDevice Audio { get; }

    public SceneRenderer SceneRenderer { get; } = new();

    /// <summary>Saves the next frame drawn as a PNG file.</summary>
    public void RequestScreenshot(string path) => screenshotPath = path;

    public void RunFrame(float unscaledDelta)
    {
        // A minimised window reports no area; the screen keeps a pixel so the cameras' aspect stays defined.
        Screen.Resize(Math.Max(1, Graphics.ScreenWidth), Math.Max(1, Graphics.ScreenHeight));
        Engine.RunFrame(unscaledDelta);
        Audio.Update();
        Draw();
    }

    private void Draw()
    {
        Graphics.BeginFrame();
        SceneRenderer.Render(Graphics);
        Graphics.DrawUI(UISystem.DrawList);
        if (screenshotPath is not null)
        {
            Graphics.SaveScreenshot(screenshotPath);
            screenshotPath = null;
        }

        Graphics.EndFrame();
    }
}
