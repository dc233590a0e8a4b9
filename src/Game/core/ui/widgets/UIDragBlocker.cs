using Skyraid.Platform.Scene;

namespace Korvane.Core.UI.Widgets;

/// <summary>Marks a UI element on which a drag never pans the base camera.</summary>
public sealed class UIDragBlocker : Component
{
}
