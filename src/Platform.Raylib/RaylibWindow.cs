using Raylib_cs;

namespace Skyraid.Platform.Raylib;

/// <summary>
/// The game's window: resizable, and deaf to Escape as a quit key (Escape is the game's back key; only closing the
/// window quits). Raylib does not pace it: the host does, so that it can look at the input while it waits.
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
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib_cs.Raylib.InitWindow(settings.Width, settings.Height, settings.Title);
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            throw new WindowUnavailableException("the window could not be opened (is OpenGL 3.3 available?)");
        }

        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
    }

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
