using System.Numerics;
using Skyraid.Platform.Scene;

namespace Skyraid.Platform.UI;

/// <summary>What the objects above a widget pass down to it: group alpha, interactability, pointer blocking and clipping.</summary>
internal struct UIWalkState
{
    public float Alpha;
    public bool Interactable;
    public bool BlocksRaycasts;
    public bool Clipped;

    /// <summary>Screen pixels (origin bottom-left).</summary>
    public Rect Clip;

    public static UIWalkState Open => new() { Alpha = 1f, Interactable = true, BlocksRaycasts = true };

    /// <summary>The state a canvas's own object starts from: what the objects above it add. False when one of them hides it.</summary>
    public static bool Above(Transform canvasTransform, out UIWalkState state)
    {
        state = Open;
        return canvasTransform.Parent is null || EnterChain(canvasTransform.Parent, ref state);
    }

    /// <summary>
    /// Takes in what the object adds: places its rectangle, applies its group and its mask. False when the object
    /// and everything below it are hidden (a world-anchored widget behind the camera).
    /// </summary>
    public bool Enter(GameObject gameObject, out RectTransform? rect)
    {
        rect = gameObject.GetComponent<RectTransform>();
        rect?.Sync();
        var anchor = gameObject.GetComponent<WorldAnchor>();
        if (anchor is not null && anchor.Enabled && anchor.IsHidden)
        {
            return false;
        }

        var group = gameObject.GetComponent<CanvasGroup>();
        if (group is not null && group.Enabled)
        {
            Alpha *= group.Alpha;
            Interactable &= group.Interactable;
            BlocksRaycasts &= group.BlocksRaycasts;
        }

        var mask = gameObject.GetComponent<RectMask>();
        if (mask is not null && mask.Enabled && rect is not null)
        {
            var bounds = ScreenBounds(rect);
            Clip = Clipped ? Clip.Intersect(bounds) : bounds;
            Clipped = true;
        }

        return true;
    }

    private static bool EnterChain(Transform transform, ref UIWalkState state)
    {
        if (transform.Parent is not null && !EnterChain(transform.Parent, ref state))
        {
            return false;
        }

        return state.Enter(transform.GameObject, out _);
    }

    private static Rect ScreenBounds(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.WorldCornersOfPlaced(corners);
        return RectTransform.BoundsOf(corners);
    }
}
