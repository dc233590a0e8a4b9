using Skyraid.Platform.Scene;

namespace Korvane;

/// <summary>Marks a UI element on which a drag never pans the base camera.</summary>
public sealed class UIDragBlocker : Component
{
}
