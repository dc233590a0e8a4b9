using System.Numerics;
using Skyraid.Platform.Scene;

namespace Skyraid.Platform.UI;

/// <summary>The state of the pointer that the event system hands to handlers; one instance is reused for every event.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen pixels, origin at the bottom-left, y up.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the primary button went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches of this frame (y), positive away from the player.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>The topmost object under the pointer when the event was raised.</summary>
    public GameObject? CurrentRaycast { get; internal set; }

    /// <summary>The object whose handlers received the press.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that receives the drag events of this press.</summary>
    public GameObject? PointerDrag { get; internal set; }
}
