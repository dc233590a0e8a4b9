using System.Numerics;
using Korvane.Core;
using Skyraid.Platform.Input;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Base;

/// <summary>
/// The tactical view of the attack screen: the base seen from above, panned in the view's own plane by drags,
/// starting from the same pose each time it is switched on.
/// </summary>
public sealed class TopViewCamera : Component, ICamera
{
    public Vector3 startPosition;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 startRotation;

    public Vector2 xRange = new(-70f, 70f);

    /// <summary>Limits of the pan rig's local y: the view pans in its own plane.</summary>
    public Vector2 zRange = new(-40f, 90f);

    public float panSpeed = 60f;

    public Transform moveTransform = null!;

    public Camera camera = null!;

    public float dpi;

    public Vector3 speed;

    public bool dragging;

    public GameCameraType Type => GameCameraType.TopView;

    public Camera Camera => camera;

    public override void OnCreate() => dpi = DPI.Get();

    public void Toggle(bool active)
    {
        if (GameObject.ActiveSelf == active)
        {
            return;
        }

        GameObject.SetActive(active);
        if (active)
        {
            Transform.Position = startPosition;
            Transform.EulerAnglesWorld = startRotation;
            speed = Vector3.Zero;
            moveTransform.LocalPosition = Vector3.Zero;
        }
    }

    public void ToggleRender(bool render) => camera.Enabled = render;

    public override void Tick()
    {
        var delta = GameTime.DeltaTime;
        if (Input.TouchCount == 0)
        {
            speed = Vector3.Lerp(speed, Vector3.Zero, delta * 5f);
            dragging = false;
        }
        else
        {
            var touch = Input.GetTouch(0);
            if (touch.Phase == TouchPhase.Began && !Utils.IsDragBlocked())
            {
                dragging = true;
            }

            if (dragging && touch.Phase == TouchPhase.Moved)
            {
                var v = 0.2f * touch.DeltaPosition / (dpi * touch.DeltaTime);
                v = new Vector2(float.IsFinite(v.X) ? v.X : 0f, float.IsFinite(v.Y) ? v.Y : 0f);
                speed = ((Vector3.UnitX * -v.X) + (Vector3.UnitY * -v.Y)) * panSpeed;
            }
        }

        var local = moveTransform.LocalPosition + (speed * delta);
        moveTransform.LocalPosition = new Vector3(Math.Clamp(local.X, xRange.X, xRange.Y), Math.Clamp(local.Y, zRange.X, zRange.Y), local.Z);
    }
}
