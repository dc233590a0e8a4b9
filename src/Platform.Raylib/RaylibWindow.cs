using Raylib_cs;
using Skyraid.Platform.Diagnostics;

namespace Skyraid.Platform.Raylib;

/// <summary>
/// The game's window: resizable, multisampled as its settings say, and deaf to Escape as a quit key (Escape is the
/// game's back key; only closing the window quits). Raylib does not pace it: the host does, so that it can look at
/// the input while it waits.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    /// <summary>What of Raylib's own log is printed: its warnings and errors.</summary>
    internal const TraceLogLevel LogLevel = TraceLogLevel.Warning;

    /// <summary>What a run that needs a window is told on a machine with no display.</summary>
    public const string NoDisplay = "there is no display to open the window on (try --headless)";

    private bool closed;

    public RaylibWindow(WindowSettings settings)
    {
        if (!DisplayCheck.HasDisplay())
        {
            throw new WindowUnavailableException(NoDisplay);
        }

        Raylib_cs.Raylib.SetTraceLogLevel(LogLevel);
        Multisampled = settings.Multisampling switch
        {
            Multisampling.On => true,
            Multisampling.Off => false,
            _ => !GlRenderer.SoftwareExpected(),
        };
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (Multisampled ? ConfigFlags.Msaa4xHint : 0));
        Raylib_cs.Raylib.InitWindow(settings.Width, settings.Height, settings.Title);
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            throw new WindowUnavailableException("the window could not be opened (is OpenGL 3.3 available?)");
        }

        Renderer = GlRenderer.Name();
        if (Multisampled && settings.Multisampling == Multisampling.Auto && GlRenderer.IsSoftware(Renderer))
        {
            // The guess before the window missed it (a display server that draws in software on a machine with a GPU).
            Log.Warning("the GL renderer '" + Renderer + "' draws in software; multisampling costs it frames");
        }

        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
    }

    /// <summary>The window smooths edges with four samples a pixel.</summary>
    public bool Multisampled { get; }

    /// <summary>The OpenGL renderer's name; null where it cannot be read.</summary>
    public string? Renderer { get; }

    /// <summary>The player closed the window (its close button, or the system's close shortcut).</summary>
    public bool CloseRequested => Raylib_cs.Raylib.WindowShouldClose();

    public bool Minimised => Raylib_cs.Raylib.IsWindowMinimized();

    public void Dispose()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        Raylib_cs.Raylib.CloseWindow();
    }
}
