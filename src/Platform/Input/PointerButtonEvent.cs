using System.Numerics;

namespace Skyraid.Platform.Input;

/// <summary>The primary button went down (<paramref name="Pressed"/>) or up, with the pointer at <paramref name="Position"/> (screen pixels, origin bottom-left).</summary>
public readonly record struct PointerButtonEvent(bool Pressed, Vector2 Position);
