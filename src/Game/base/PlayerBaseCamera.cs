using System.Collections;
using System.Numerics;
using Korvane.Core;
using Korvane.Core.UI.Screens;
using Skyraid.Platform.Animation;
using Skyraid.Platform.Input;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.Tweens;

namespace Korvane.Base;

/// <summary>
/// The camera over the player's base. A drag on the world pans it and it glides to rest when the finger lifts;
/// pinching (the wheel on a desktop) zooms; screens point it at a building and freeze it. The pan rig moves over
/// the sea within limits, the zoom rig below it moves along its own view. Scripted sequences play on a second,
/// animated camera that takes over the view until its clip reports "end".
/// </summary>
public sealed class PlayerBaseCamera : Component, IMovableCamera
{
    /// <summary>The zoom rig's travel along the pan rig's forward axis.</summary>
    public const float MinZoomZ = -8.5f;

    public const float MaxZoomZ = 26f;

    /// <summary>Where a focus puts the zoom rig below the pan rig.</summary>
    public static readonly Vector3 FocusZoomPosition = new(0f, -17f, 20.8f);

    /// <summary>How far behind the focused object the pan rig stands.</summary>
    public const float FocusDistance = 50f;

    /// <summary>Pixels of pinch that one notch of the wheel stands for.</summary>
    public const float WheelPinchPixels = 40f;

    /// <summary>The trigger a waiting sequence goes on at, and the event that ends every sequence.</summary>
    public const string ResumeTrigger = "resume";

    public const string EndEvent = "end";

    public Transform moveTransform = null!;
    public Transform zoomTransform = null!;
    public float minX;
    public float maxX;
    public float minZ;
    public float maxZ;
    public float minHeight;
    public float maxHeight;
    public float minPanSpeed;
    public float maxPanSpeed;

    /// <summary>Zoom distance per pixel of pinch.</summary>
    public float pinchSpeed;

    /// <summary>The live rig that <see cref="Toggle"/> switches.</summary>
    public GameObject mainGO = null!;

    public Camera camera = null!;

    /// <summary>The camera that plays the scripted sequences; inactive except while one plays.</summary>
    public Animator? animatedCamera;

    public Transform? FocusObject;

    /// <summary>A focus runs, or a finished one holds on; touches are ignored meanwhile.</summary>
    public bool isFocusing;

    /// <summary>False freezes the camera: every screen and popup that covers the base sets it.</summary>
    public bool canMove = true;

    public float dpi;
    public float deltaMagnitudeDiff;

    /// <summary>Pan velocity in world units per second.</summary>
    public Vector3 speed;

    public bool dragging;

    private float _panSpeed;
    private Routine? focusRoutine;
    private Camera? sequenceCamera;
    private RunServicesLink services;

    /// <summary>A scripted camera sequence is playing.</summary>
    public static bool Animating { get; private set; }

    public GameCameraType Type => GameCameraType.Base;

    public Camera Camera => camera;

    public float PanSpeed => _panSpeed;

    public override void OnCreate()
    {
        // A new camera plays no sequence, whatever one a camera before it was left in.
        Animating = false;
        dpi = DPI.Get();
        if (animatedCamera is not null)
        {
            animatedCamera.GameObject.SetActive(false);
            sequenceCamera = animatedCamera.GetComponentInChildren<Camera>(includeInactive: true);
            (animatedCamera.GetComponent<AnimatorCallback>() ?? animatedCamera.AddComponent<AnimatorCallback>()).callback += OnCameraAnimatorEvent;
        }
    }

    public override void OnActivate() => _panSpeed = maxPanSpeed;

    public override void Tick()
    {
        if (!mainGO.ActiveSelf)
        {
            return;
        }

        if (isFocusing || !canMove || Animating)
        {
            speed = Vector3.Zero;
            return;
        }

        var delta = GameTime.DeltaTime;
        if (Input.Wheel != 0f)
        {
            Pinch(-Input.Wheel * WheelPinchPixels);
            dragging = false;
            LimitZoom();
        }
        else if (Input.TouchCount == 0)
        {
            dragging = false;
            speed = Vector3.Lerp(speed, Vector3.Zero, delta * 5f);
            moveTransform.Position += speed * delta;
        }
        else
        {
            Drag(Input.GetTouch(0), delta);
            LimitZoom();
        }

        LimitPan();
    }

    /// <summary>Points the camera at an object over <paramref name="duration"/> seconds; none stops any focus.</summary>
    public void SetFocusObject(Transform? obj, float duration, bool keepFocus)
    {
        if (obj is null)
        {
            StopFocus();
            FocusObject = null;
            isFocusing = false;
            return;
        }

        if (obj == FocusObject)
        {
            return;
        }

        StopFocus();
        isFocusing = true;
        FocusObject = obj;
        focusRoutine = StartRoutine(Focus(obj, duration, keepFocus));
    }

    public void SetCanMove(bool can) => canMove = can;

    /// <summary>
    /// Plays the sequence named <paramref name="animation"/> on the animated camera, its poses taken from
    /// <paramref name="anchor"/> (the building it is about) or from the world's origin: screens, popups and badges
    /// are hidden until the sequence reports its end.
    /// </summary>
    public void PlayCameraAnimation(string animation, Transform? anchor = null)
    {
        if (animatedCamera is null)
        {
            return;
        }

        var run = services.Get();
        run.Screens?.HideAllScreens();
        run.Popups?.HideAllPopups();
        run.Base?.HideInfoCanvases(true);
        animatedCamera.ResetTrigger(ResumeTrigger);
        animatedCamera.Transform.SetPositionAndRotation(anchor?.Position ?? Vector3.Zero, anchor?.Rotation ?? Quaternion.Identity);
        animatedCamera.GameObject.SetActive(true);
        animatedCamera.Play(animation);
        Animating = true;
    }

    /// <summary>Lets a sequence that waits for it go on.</summary>
    public void ContinueCameraAnimation() => animatedCamera?.SetTrigger(ResumeTrigger);

    /// <summary>A jolt of the view along the zoom rig's axis, as strong as <paramref name="intensity"/>.</summary>
    public void Rumble(float intensity) => camera.Transform.PunchPosition(zoomTransform.Forward * intensity, 0.4f);

    public void Toggle(bool active)
    {
        if (mainGO.ActiveSelf == active)
        {
            return;
        }

        if (active)
        {
            animatedCamera?.GameObject.SetActive(false);
            Animating = false;
        }

        mainGO.SetActive(active);
    }

    /// <summary>Draws the world or not; a sequence's camera follows, so a screen that hides the world hides it too.</summary>
    public void ToggleRender(bool render)
    {
        camera.Enabled = render;
        if (sequenceCamera is not null)
        {
            sequenceCamera.Enabled = render;
        }
    }

    /// <summary>A sequence's end gives the view back to the base camera with the base screen and its badges.</summary>
    private void OnCameraAnimatorEvent(string type)
    {
        if (type != EndEvent)
        {
            return;
        }

        animatedCamera?.GameObject.SetActive(false);
        var run = services.Get();
        run.Screens?.ShowScreen(ScreenType.Base);
        run.Base?.HideInfoCanvases(false);
        Animating = false;
    }

    private void Pinch(float pixels)
    {
        deltaMagnitudeDiff = pixels;
        zoomTransform.Position += zoomTransform.Forward * (-deltaMagnitudeDiff * pinchSpeed);
    }

    private void Drag(Touch touch, float delta)
    {
        if (touch.Phase == TouchPhase.Began && !Utils.IsDragBlocked())
        {
            dragging = true;
        }

        if (!dragging || touch.Phase != TouchPhase.Moved)
        {
            return;
        }

        var v = 0.2f * touch.DeltaPosition / (dpi * touch.DeltaTime);
        v = new Vector2(float.IsFinite(v.X) ? v.X : 0f, float.IsFinite(v.Y) ? v.Y : 0f);
        speed = ((moveTransform.Right * -v.X) + (moveTransform.Forward * -v.Y)) * _panSpeed;
        moveTransform.Position += speed * delta;
    }

    /// <summary>
    /// Holds the zoom rig within its height and travel and sets the pan speed from how far it is zoomed. The zoom
    /// share is divided by the travel twice, as the tuning of the pan speeds expects.
    /// </summary>
    private void LimitZoom()
    {
        var position = zoomTransform.Position;
        zoomTransform.Position = position with { Y = Math.Clamp(position.Y, minHeight, maxHeight) };
        var local = zoomTransform.LocalPosition;
        var z = Math.Clamp(local.Z, MinZoomZ, MaxZoomZ);
        zoomTransform.LocalPosition = new Vector3(0f, local.Y, z);
        var travel = MaxZoomZ - MinZoomZ;
        _panSpeed = Math.Clamp((z - MinZoomZ) / travel / travel * maxPanSpeed, minPanSpeed, maxPanSpeed);
    }

    private void LimitPan()
    {
        var position = moveTransform.Position;
        moveTransform.Position = new Vector3(Math.Clamp(position.X, minX, maxX), position.Y, Math.Clamp(position.Z, minZ, maxZ));
    }

    private IEnumerator Focus(Transform obj, float duration, bool keepFocus)
    {
        var target = obj.Position + (-moveTransform.Forward * FocusDistance);
        target = new Vector3(Math.Clamp(target.X, minX, maxX), maxHeight, Math.Clamp(target.Z, minZ, maxZ));
        zoomTransform.MoveLocalTo(FocusZoomPosition, duration);
        var pan = moveTransform.MoveTo(target, duration);
        yield return pan.WaitForCompletion();
        focusRoutine = null;
        isFocusing = keepFocus;
        if (!keepFocus)
        {
            FocusObject = null;
        }
    }

    private void StopFocus()
    {
        StopRoutine(focusRoutine);
        focusRoutine = null;
        Tweens.Kill(moveTransform);
        Tweens.Kill(zoomTransform);
    }
}
