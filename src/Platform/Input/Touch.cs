using System.Numerics;

namespace Skyraid.Platform.Input;

/// <summary>A finger on the screen as of this frame; on the desktop the held primary mouse button is finger 0.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, float DeltaTime, TouchPhase Phase);
