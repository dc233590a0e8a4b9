using System.Numerics;
using Korvane.Core;
using Skyraid.Platform.Input;
using Skyraid.Platform.Physics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Base;

/// <summary>
/// Turns a short tap on the world into a tap on the object under it: a ray from the camera in use through the
/// pointer. A press that travels too far (a drag) or lasts too long is no tap; a tap on nothing clears the selection.
/// </summary>
public sealed class InputRaycaster : Component
{
    /// <summary>The furthest a tap may travel at 100 dots per inch; it scales with the screen's density.</summary>
    public float mouseUpMaxMovement = 10f;

    public Vector2 mouseClickPosition;

    public float clickBeganTime;

    /// <summary>Game seconds a press may last and still be a tap.</summary>
    public const float MaxTapSeconds = 1f;

    public const float RayLength = 1000f;

    private RunServicesLink services;

    public override void OnCreate() => mouseUpMaxMovement *= DPI.Get() / 100f;

    /// <summary>In move mode the selected-object panel takes the taps itself; over the attack screen and in a raid the base takes none.</summary>
    public override void Tick()
    {
        if (UIScreenBaseObjectSelected.IsMovingObject || services.Get().Base is { InRaid: true } or { ViewingAttack: true })
        {
            return;
        }

        if (Input.GetPointerDown())
        {
            if (!Utils.TapOverCanvas())
            {
                mouseClickPosition = Input.PointerPosition;
                clickBeganTime = (float)GameTime.Time;
            }

            return;
        }

        if (!Input.GetPointerUp() || Utils.TapOverCanvas())
        {
            return;
        }

        if (Vector2.Distance(Input.PointerPosition, mouseClickPosition) >= mouseUpMaxMovement || GameTime.Time - clickBeganTime >= MaxTapSeconds)
        {
            return;
        }

        Tap(Input.PointerPosition);
    }

    private void Tap(Vector2 screenPoint)
    {
        var camera = CameraManager.Current;
        if (camera is null)
        {
            return;
        }

        if (Physics.Raycast(camera.ScreenPointToRay(screenPoint), out var hit, RayLength)
            && hit.Collider.GetComponentInParent<OnMouseEvents>() is { } target)
        {
            target.onMouseUp();
            return;
        }

        services.Get().Base?.CancelSelection();
    }
}
