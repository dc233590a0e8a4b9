using System.Numerics;
using Skyraid.Platform.Timing;

namespace Skyraid.Platform.Input;

/// <summary>
/// What the game reads of the player's hands this frame. The source is sampled once at the start of each frame,
/// before any <c>Tick</c>, so every reader in a frame sees the same presses. The source belongs to the host and
/// survives <see cref="Engine.Reset"/>. Button events are kept until they are seen: a frame shows at most one press
/// and the release after it, so clicks that came faster than the frames follow one a frame instead of being merged.
/// </summary>
public static class Input
{
    /// <summary>The named button the game polls for a tap: the primary pointer button.</summary>
    public const string Fire1 = "Fire1";

    private static readonly Queue<PointerButtonEvent> PendingButtons = new();
    private static IInputSource? source;
    private static MainThreadContext? attachedTo;
    private static long sampledFrame = -1;
    private static char[] typed = new char[16];
    private static int typedCount;

    public static IInputSource? Source => source;

    /// <summary>Screen pixels, origin at the bottom-left corner, y up.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>How far the pointer moved since the previous frame.</summary>
    public static Vector2 PointerDelta { get; private set; }

    /// <summary>Wheel notches turned during the last frame; positive away from the player.</summary>
    public static float Wheel { get; private set; }

    /// <summary>The back key (Escape) went down this frame.</summary>
    public static bool BackPressed => GetKeyDown(Key.Escape);

    /// <summary>Characters typed during the last frame, in order.</summary>
    public static ReadOnlySpan<char> TypedCharacters => typed.AsSpan(0, typedCount);

    /// <summary>1 while the primary button is held or changed this frame (the mouse stands for finger 0), else 0.</summary>
    public static int TouchCount => GetPointerDown() || GetPointer() || GetPointerUp() ? 1 : 0;

    private static bool PointerWentDown { get; set; }

    private static bool PointerIsHeld { get; set; }

    private static bool PointerWentUp { get; set; }

    public static void SetSource(IInputSource? value)
    {
        Attach();
        source = value;
        sampledFrame = -1;
        PendingButtons.Clear();
    }

    public static bool GetPointerDown() => PointerWentDown;

    public static bool GetPointer() => PointerIsHeld;

    public static bool GetPointerUp() => PointerWentUp;

    public static bool GetKeyDown(Key key) => source?.IsKeyDown(key) ?? false;

    public static bool GetKey(Key key) => source?.IsKeyHeld(key) ?? false;

    public static bool GetKeyUp(Key key) => source?.IsKeyUp(key) ?? false;

    public static bool GetButtonDown(string name) => IsPointerButton(name) && GetPointerDown();

    public static bool GetButton(string name) => IsPointerButton(name) && GetPointer();

    public static bool GetButtonUp(string name) => IsPointerButton(name) && GetPointerUp();

    /// <summary>The touch with that index this frame; only index 0 exists, and only while <see cref="TouchCount"/> is 1.</summary>
    public static Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "no touch with this index in this frame");
        }

        return new Touch(0, PointerPosition, PointerDelta, GameTime.UnscaledDeltaTime, CurrentPhase());
    }

    /// <summary>Reads the source for this frame; a second call in the same frame changes nothing.</summary>
    internal static void SampleFrame()
    {
        Attach();
        if (sampledFrame == GameTime.FrameCount)
        {
            return;
        }

        sampledFrame = GameTime.FrameCount;
        if (source is null)
        {
            Clear();
            return;
        }

        source.Poll();
        foreach (var button in source.PointerButtonEvents)
        {
            PendingButtons.Enqueue(button);
        }

        var position = TakeButtonEvents(source);
        PointerDelta = position - PointerPosition;
        PointerPosition = position;
        Wheel = source.Wheel;
        CopyTyped(source.TypedCharacters);
    }

    private static void Attach()
    {
        if (ReferenceEquals(attachedTo, Engine.MainThread))
        {
            return;
        }

        // The frame loop forgets its subscribers on a reset; the new loop is recognised by its new main-thread context.
        attachedTo = Engine.MainThread;
        sampledFrame = -1;
        Clear();
        PointerPosition = Vector2.Zero;
        Engine.FrameStarted += SampleFrame;
    }

    /// <summary>
    /// Shows this frame the oldest waiting press and the release after it, or a release alone (a release and a new
    /// press in one frame would read as a click); answers where the pointer is this frame.
    /// </summary>
    private static Vector2 TakeButtonEvents(IInputSource from)
    {
        PointerWentDown = false;
        PointerWentUp = false;
        if (PendingButtons.Count == 0)
        {
            PointerIsHeld = from.PointerHeld;
            return from.PointerPosition;
        }

        var first = PendingButtons.Dequeue();
        var position = first.Position;
        PointerWentDown = first.Pressed;
        PointerWentUp = !first.Pressed;
        if (first.Pressed && PendingButtons.TryPeek(out var next) && !next.Pressed)
        {
            position = PendingButtons.Dequeue().Position;
            PointerWentUp = true;
        }

        PointerIsHeld = !PointerWentUp;

        // While clicks still wait, the pointer stays where the one seen now happened.
        return position;
    }

    private static void Clear()
    {
        PendingButtons.Clear();
        PointerDelta = Vector2.Zero;
        PointerWentDown = false;
        PointerIsHeld = false;
        PointerWentUp = false;
        Wheel = 0f;
        typedCount = 0;
    }

    private static void CopyTyped(ReadOnlySpan<char> characters)
    {
        if (characters.Length > typed.Length)
        {
            typed = new char[Math.Max(characters.Length, typed.Length * 2)];
        }

        characters.CopyTo(typed);
        typedCount = characters.Length;
    }

    private static TouchPhase CurrentPhase()
    {
        if (PointerWentDown)
        {
            return TouchPhase.Began;
        }

        if (PointerWentUp)
        {
            return TouchPhase.Ended;
        }

        return PointerDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
    }

    private static bool IsPointerButton(string name) =>
        name == Fire1 ? true : throw new ArgumentException($"no input button named '{name}'", nameof(name));
}
