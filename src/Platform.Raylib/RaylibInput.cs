using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;
using Skyraid.Platform.Input;

namespace Skyraid.Platform.Raylib;

/// <summary>
/// The mouse and keyboard of the Raylib window. Raylib keeps only the state of its last look at the window's events,
/// so a press and its release within one look cancel out: the primary button's events are taken one by one from the
/// window library where <see cref="MouseButtonHook"/> can be put in, and keys from Raylib's queue of keys pressed.
/// The host makes Raylib look often (after each frame is shown, and every millisecond while it waits for the next)
/// and calls <see cref="Gather"/> after every look. A poll hands over everything gathered since the last one, the
/// pointer turned into the engine's space (origin at the bottom-left, y up). Open the window first.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private static readonly (Key Key, KeyboardKey Code)[] MappedKeys = Enum.GetValues<Key>()
        .Select(static key => (key, KeyMap.ToRaylib(key)))
        .Where(static pair => pair.Item2 != KeyboardKey.Null)
        .ToArray();

    private readonly List<PointerButtonEvent> gatheredButtons = [];
    private readonly List<PointerButtonEvent> buttons = [];
    private readonly HashSet<Key> gatheredDown = [];
    private readonly HashSet<Key> gatheredUp = [];
    private readonly HashSet<Key> down = [];
    private readonly HashSet<Key> up = [];
    private readonly StringBuilder gatheredTyped = new();
    private readonly bool buttonsHooked;
    private char[] typed = new char[32];
    private int typedCount;
    private float gatheredWheel;

    public RaylibInput() => buttonsHooked = MouseButtonHook.TryInstall(pressed => gatheredButtons.Add(new PointerButtonEvent(pressed, Pointer())));

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    public ReadOnlySpan<PointerButtonEvent> PointerButtonEvents => CollectionsMarshal.AsSpan(buttons);

    public float Wheel { get; private set; }

    public ReadOnlySpan<char> TypedCharacters => typed.AsSpan(0, typedCount);

    /// <summary>Takes in what Raylib's last look at the window's events found; call it once after every look.</summary>
    public void Gather()
    {
        if (!buttonsHooked)
        {
            GatherButtonState();
        }

        gatheredWheel += Raylib_cs.Raylib.GetMouseWheelMove();
        foreach (var (key, code) in MappedKeys)
        {
            if (Raylib_cs.Raylib.IsKeyPressed(code))
            {
                gatheredDown.Add(key);
            }

            if (Raylib_cs.Raylib.IsKeyReleased(code))
            {
                gatheredUp.Add(key);
            }
        }

        // Raylib queues every key that went down, even one that went up again within the same look.
        for (var code = Raylib_cs.Raylib.GetKeyPressed(); code != 0; code = Raylib_cs.Raylib.GetKeyPressed())
        {
            foreach (var (key, mapped) in MappedKeys)
            {
                if ((int)mapped == code)
                {
                    gatheredDown.Add(key);
                }
            }
        }

        Span<char> units = stackalloc char[2];
        for (var codepoint = Raylib_cs.Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib_cs.Raylib.GetCharPressed())
        {
            if (Rune.IsValid(codepoint))
            {
                gatheredTyped.Append(units[..new Rune(codepoint).EncodeToUtf16(units)]);
            }
        }
    }

    public void Poll()
    {
        PointerPosition = Pointer();
        PointerHeld = Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left);
        Hand(gatheredButtons, buttons);
        Hand(gatheredDown, down);
        Hand(gatheredUp, up);
        Wheel = gatheredWheel;
        gatheredWheel = 0f;
        if (gatheredTyped.Length > typed.Length)
        {
            typed = new char[Math.Max(gatheredTyped.Length, typed.Length * 2)];
        }

        gatheredTyped.CopyTo(0, typed, gatheredTyped.Length);
        typedCount = gatheredTyped.Length;
        gatheredTyped.Clear();
    }

    public bool IsKeyDown(Key key) => down.Contains(key);

    public bool IsKeyHeld(Key key) => Mapped(key, out var code) && Raylib_cs.Raylib.IsKeyDown(code);

    public bool IsKeyUp(Key key) => up.Contains(key);

    /// <summary>Without the hook, what the state shows: a press or a release since the last look.</summary>
    private void GatherButtonState()
    {
        if (Raylib_cs.Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            gatheredButtons.Add(new PointerButtonEvent(true, Pointer()));
        }

        if (Raylib_cs.Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            gatheredButtons.Add(new PointerButtonEvent(false, Pointer()));
        }
    }

    private static Vector2 Pointer()
    {
        var mouse = Raylib_cs.Raylib.GetMousePosition();
        return new Vector2(mouse.X, Raylib_cs.Raylib.GetScreenHeight() - mouse.Y);
    }

    private static bool Mapped(Key key, out KeyboardKey code)
    {
        code = KeyMap.ToRaylib(key);
        return code != KeyboardKey.Null;
    }

    private static void Hand<T>(List<T> from, List<T> to)
    {
        to.Clear();
        to.AddRange(from);
        from.Clear();
    }

    private static void Hand<T>(HashSet<T> from, HashSet<T> to)
    {
        to.Clear();
        foreach (var item in from)
        {
            to.Add(item);
        }

        from.Clear();
    }
}
