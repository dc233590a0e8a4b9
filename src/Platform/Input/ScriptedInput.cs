using System.Numerics;
using System.Runtime.InteropServices;

namespace Skyraid.Platform.Input;

/// <summary>
/// An input source driven from code, for tests, tools and the headless host. Whatever is scripted between two frames
/// is handed over at the next poll, so a press and a release scripted together make a click within one frame; each
/// press and release is kept where the pointer was when it was scripted.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<Key> pendingHeld = [];
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> pendingDown = [];
    private readonly HashSet<Key> pendingUp = [];
    private readonly HashSet<Key> down = [];
    private readonly HashSet<Key> up = [];
    private readonly List<char> pendingTyped = [];
    private readonly List<char> typed = [];
    private readonly List<PointerButtonEvent> pendingButtons = [];
    private readonly List<PointerButtonEvent> buttons = [];
    private Vector2 pendingPosition;
    private bool pendingPointerHeld;
    private float pendingWheel;

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    public ReadOnlySpan<PointerButtonEvent> PointerButtonEvents => CollectionsMarshal.AsSpan(buttons);

    public float Wheel { get; private set; }

    public ReadOnlySpan<char> TypedCharacters => CollectionsMarshal.AsSpan(typed);

    public void MovePointer(Vector2 position) => pendingPosition = position;

    /// <summary>Presses the primary button where the pointer is; a press while it is held already does nothing.</summary>
    public void PressPointer()
    {
        if (pendingPointerHeld)
        {
            return;
        }

        pendingPointerHeld = true;
        pendingButtons.Add(new PointerButtonEvent(true, pendingPosition));
    }

    /// <summary>Releases the primary button where the pointer is; a release while it is up already does nothing.</summary>
    public void ReleasePointer()
    {
        if (!pendingPointerHeld)
        {
            return;
        }

        pendingPointerHeld = false;
        pendingButtons.Add(new PointerButtonEvent(false, pendingPosition));
    }

    /// <summary>Moves the pointer there, presses and releases it, all seen in the next frame.</summary>
    public void Click(Vector2 position)
    {
        MovePointer(position);
        PressPointer();
        ReleasePointer();
    }

    public void Scroll(float notches) => pendingWheel += notches;

    public void PressKey(Key key)
    {
        pendingDown.Add(key);
        pendingHeld.Add(key);
    }

    public void ReleaseKey(Key key)
    {
        pendingUp.Add(key);
        pendingHeld.Remove(key);
    }

    /// <summary>Presses and releases the key, both seen in the next frame.</summary>
    public void TapKey(Key key)
    {
        PressKey(key);
        ReleaseKey(key);
    }

    public void Type(string text) => pendingTyped.AddRange(text);

    public void Poll()
    {
        PointerPosition = pendingPosition;
        PointerHeld = pendingPointerHeld;
        buttons.Clear();
        buttons.AddRange(pendingButtons);
        pendingButtons.Clear();
        Wheel = pendingWheel;
        pendingWheel = 0f;
        Move(pendingDown, down);
        Move(pendingUp, up);
        Copy(pendingHeld, held);
        typed.Clear();
        typed.AddRange(pendingTyped);
        pendingTyped.Clear();
    }

    public bool IsKeyDown(Key key) => down.Contains(key);

    public bool IsKeyHeld(Key key) => held.Contains(key);

    public bool IsKeyUp(Key key) => up.Contains(key);

    private static void Move(HashSet<Key> from, HashSet<Key> to)
    {
        Copy(from, to);
        from.Clear();
    }

    private static void Copy(HashSet<Key> from, HashSet<Key> to)
    {
        to.Clear();
        foreach (var key in from)
        {
            to.Add(key);
        }
    }
}
