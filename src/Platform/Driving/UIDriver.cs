using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Input;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Skyraid.Platform.Driving;

/// <summary>
/// A player's hands on the live interface, for tests and tools. It finds widgets as they are drawn, and acts only
/// through the scripted input source the engine reads, so a tap goes where the mouse's would: to the topmost widget
/// at that point, through the engine's own routing, never to a handler called directly. Every action runs the
/// frames it takes; when it returns, the game has seen it. Points are screen pixels, origin bottom-left, y up.
/// </summary>
public sealed class UIDriver
{
    /// <summary>How long a wait lasts unless told otherwise.</summary>
    public static readonly TimeSpan DefaultPatience = TimeSpan.FromSeconds(30);

    /// <summary>How many frames a drag takes to go from its start to its end.</summary>
    public const int DragSteps = 8;

    private readonly ScriptedInput input;
    private readonly Func<bool> runFrame;
    private Vector2 pointer = Screen.Size * 0.5f;

    /// <param name="input">The source the engine reads the player's hands from.</param>
    /// <param name="runFrame">Runs one frame of the game; false when the game can run no more (it quit, its window closed).</param>
    public UIDriver(ScriptedInput input, Func<bool> runFrame)
    {
        this.input = input;
        this.runFrame = runFrame;
        input.MovePointer(pointer);
    }

    /// <summary>A driver of a headless host whose input is scripted; each frame is one of the host's frames.</summary>
    public static UIDriver For(HeadlessHost host) =>
        host.InputSource is ScriptedInput scripted
            ? new UIDriver(scripted, () => RunHostFrame(host))
            : throw new ArgumentException("the host does not read a scripted input", nameof(host));

    /// <summary>Where the pointer is now: the middle of the screen until the first action moves it.</summary>
    public Vector2 Pointer => pointer;

    /// <summary>The topmost live widget the query names; none is an error that says which was looked for.</summary>
    public GameObject Find(WidgetQuery query) =>
        LiveWidgets.Find(query) ?? throw new UIDriverException($"{query} is not on the screen");

    /// <summary>Whether a live widget is named by the query.</summary>
    public bool IsShown(WidgetQuery query) => LiveWidgets.Find(query) is not null;

    /// <summary>The topmost UI object under a screen point: what a tap there would reach first.</summary>
    public GameObject? HitAt(Vector2 point) => EventSystem.Raycast(point);

    /// <summary>The point a tap on the widget goes to: the middle of what of it shows on the screen.</summary>
    public Vector2 PointOf(GameObject widget) =>
        LiveWidgets.PointOf(widget) ?? throw new UIDriverException($"'{widget.Name}' has no part on the screen to tap");

    /// <summary>Taps the topmost widget the query names, at its middle.</summary>
    public void Tap(WidgetQuery query) => TapAt(PointOf(Find(query)));

    public void Tap(GameObject widget) => TapAt(PointOf(widget));

    /// <summary>Presses there in one frame and releases in the next, as a mouse click does.</summary>
    public void TapAt(Vector2 point)
    {
        MoveTo(point);
        input.PressPointer();
        Frame("a tap");
        input.ReleasePointer();
        Frame("a tap");
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <see cref="DragSteps"/> frames, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        MoveTo(from);
        input.PressPointer();
        Frame("a drag");
        for (var step = 1; step <= DragSteps; step++)
        {
            MoveTo(Vector2.Lerp(from, to, (float)step / DragSteps));
            Frame("a drag");
        }

        input.ReleasePointer();
        Frame("a drag");
    }

    /// <summary>Turns the wheel where the pointer is; positive notches turn it away from the player.</summary>
    public void Wheel(float notches)
    {
        input.Scroll(notches);
        Frame("a turn of the wheel");
    }

    /// <summary>Presses and releases the key, seen in one frame.</summary>
    public void Press(Key key)
    {
        input.TapKey(key);
        Frame("a key press");
    }

    /// <summary>The back key, Escape.</summary>
    public void Back() => Press(Key.Escape);

    /// <summary>Types the characters, seen in one frame, into whatever has the focus.</summary>
    public void Type(string text)
    {
        input.Type(text);
        Frame("typing");
    }

    public void RunFrames(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        var during = count.ToString(CultureInfo.InvariantCulture) + " frames";
        for (var i = 0; i < count; i++)
        {
            Frame(during);
        }
    }

    /// <summary>Runs frames until the condition holds after one; fails, naming <paramref name="what"/>, when <paramref name="patience"/> of real time passed first.</summary>
    public void WaitUntil(Func<bool> condition, string what, TimeSpan? patience = null)
    {
        var limit = patience ?? DefaultPatience;
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed >= limit)
            {
                throw new UIDriverException($"waited {Seconds(limit)} for {what}, and it did not come");
            }

            Frame(what);
        }
    }

    /// <summary>Runs frames until the query names a live widget, and answers it.</summary>
    public GameObject WaitFor(WidgetQuery query, TimeSpan? patience = null)
    {
        WaitUntil(() => LiveWidgets.Find(query) is not null, query.ToString(), patience);
        return Find(query);
    }

    private static bool RunHostFrame(HeadlessHost host)
    {
        if (Engine.QuitRequested)
        {
            return false;
        }

        host.RunFrame();
        return true;
    }

    private static string Seconds(TimeSpan span) => span.TotalSeconds.ToString("0.#", CultureInfo.InvariantCulture) + " s";

    private void MoveTo(Vector2 point)
    {
        pointer = point;
        input.MovePointer(point);
    }

    private void Frame(string during)
    {
        if (!runFrame())
        {
            throw new UIDriverException($"the game stopped during {during}");
        }
    }
}
