using System.Numerics;

namespace Skyraid.Platform.Input;

/// <summary>
/// What a host (the window, or a script in tests) tells the engine about the player's hands. Positions are screen
/// pixels with the origin at the bottom-left corner and y going up, the same space as the UI and the camera
/// projections. A touch screen reports its first finger as the pointer.
/// </summary>
public interface IInputSource
{
    /// <summary>Called once per frame, before any other member is read that frame: the source takes in what happened since the last call.</summary>
    void Poll();

    Vector2 PointerPosition { get; }

    /// <summary>The primary button (left mouse button, first finger) is held now.</summary>
    bool PointerHeld { get; }

    /// <summary>
    /// Every press and release of the primary button since the last poll, oldest first, each where the pointer was:
    /// a click quicker than a frame, or two of them, must reach the engine whole.
    /// </summary>
    ReadOnlySpan<PointerButtonEvent> PointerButtonEvents { get; }

    /// <summary>Wheel notches turned since the last poll; positive away from the player.</summary>
    float Wheel { get; }

    bool IsKeyDown(Key key);

    bool IsKeyHeld(Key key);

    bool IsKeyUp(Key key);

    /// <summary>The characters typed since the last poll, in order.</summary>
    ReadOnlySpan<char> TypedCharacters { get; }
}
