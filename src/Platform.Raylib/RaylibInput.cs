using System.Numerics;
using System.Text;
using Skyraid.Platform.Input;

namespace Skyraid.Platform.Raylib;

/// <summary>
/// The mouse and keyboard of the Raylib window. Raylib gathers events as each frame is shown; a poll reads what
/// gathered, turning the pointer into the engine's space (origin at the bottom-left, y up).
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private char[] typed = new char[32];
    private int typedCount;

    public Vector2 PointerPosition { get; private set; }

    public bool PointerDown { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerUp { get; private set; }

    public float Wheel { get; private set; }

    public ReadOnlySpan<char> TypedCharacters => typed.AsSpan(0, typedCount);

    public void Poll()
    {
        var mouse = Raylib_cs.Raylib.GetMousePosition();
        PointerPosition = new Vector2(mouse.X, Raylib_cs.Raylib.GetScreenHeight() - mouse.Y);
        PointerDown = Raylib_cs.Raylib.IsMouseButtonPressed(Raylib_cs.MouseButton.Left);
        PointerHeld = Raylib_cs.Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left);
        PointerUp = Raylib_cs.Raylib.IsMouseButtonReleased(Raylib_cs.MouseButton.Left);
        Wheel = Raylib_cs.Raylib.GetMouseWheelMove();
        ReadTyped();
    }

    public bool IsKeyDown(Key key) => Mapped(key, out var code) && Raylib_cs.Raylib.IsKeyPressed(code);

    public bool IsKeyHeld(Key key) => Mapped(key, out var code) && Raylib_cs.Raylib.IsKeyDown(code);

    public bool IsKeyUp(Key key) => Mapped(key, out var code) && Raylib_cs.Raylib.IsKeyReleased(code);

    private static bool Mapped(Key key, out Raylib_cs.KeyboardKey code)
    {
        code = KeyMap.ToRaylib(key);
        return code != Raylib_cs.KeyboardKey.Null;
    }

    private void ReadTyped()
    {
        typedCount = 0;
        for (var codepoint = Raylib_cs.Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib_cs.Raylib.GetCharPressed())
        {
            if (!Rune.IsValid(codepoint))
            {
                continue;
            }

            if (typedCount + 2 > typed.Length)
            {
                Array.Resize(ref typed, typed.Length * 2);
            }

            typedCount += new Rune(codepoint).EncodeToUtf16(typed.AsSpan(typedCount));
        }
    }
}
