using Skyraid.Platform.Scene;

namespace Skyraid.Platform.UI;

/// <summary>Fades, disables or hides from the pointer a whole subtree of widgets at once.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    /// <summary>Multiplies the alpha of every graphic below (nested groups multiply), clamped to 0..1.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, the buttons, toggles and fields below ignore the player (they still block the pointer).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, nothing below is hit by the pointer: presses fall through to what lies behind.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
