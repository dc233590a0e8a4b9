using Korvane.Core;
using Skyraid.Platform.Input;
using Skyraid.Platform.Physics;

namespace Korvane.Raid.Weapons;

/// <summary>
/// Where the player's weapons aim: along the current camera's ray through the auto-aim point while auto-fire runs,
/// else through the pointer, against the layers raid rays hit.
/// </summary>
public static class PlayerAim
{
    /// <summary>The trigger is held (or auto-fire runs), not on a part of the interface.</summary>
    public static bool Held => PlayerController.AutoShoot || (Input.GetButton("Fire1") && !Utils.TapOverCanvas());

    /// <summary>The trigger went down this frame, not on a part of the interface.</summary>
    public static bool Pressed => Input.GetButtonDown("Fire1") && !Utils.TapOverCanvas();

    public static bool Cast(float length, out RaycastHit hit)
    {
        hit = default;
        var camera = CameraManager.Current;
        if (camera is null)
        {
            return false;
        }

        var screenPoint = PlayerController.AutoShoot ? PlayerController.fakeMousePosition : Input.PointerPosition;
        var mask = Managers.Game?.ignoreMask ?? RaidLayers.RaidRayMask;
        return Physics.Raycast(camera.ScreenPointToRay(screenPoint), out hit, length, mask);
    }
}
