using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core;

/// <summary>
/// Switches the world cameras of the base scene (the base camera, the raid's game camera, the tactical top view)
/// and tells every part of the game which engine camera is in use, for ray casts and for projecting badges.
/// </summary>
public sealed class CameraManager : Component
{
    private static Camera? current;

    // Every shown screen that covers the base and every shown popup holds the base camera still; it moves again
    // only once the last of them is gone, so a popup closing over a full screen does not free it.
    private readonly HashSet<object> baseCameraHolders = [];

    /// <summary>Every switchable camera below the manager, inactive ones included, in hierarchy order.</summary>
    public ICamera[] cameras = [];

    public ICamera? currentCamera;

    /// <summary>Draws only the user interface, while the world is not drawn.</summary>
    public Camera? uiCamera;

    /// <summary>The camera in use: the UI camera until the first camera is started, then the started one.</summary>
    public static Camera? Current
    {
        get => current.Alive() ? current : null;
        private set
        {
            current = value;
            UISystem.WorldToScreen = value;
        }
    }

    public override void OnCreate()
    {
        cameras = [.. GetComponentsInChildren<ICamera>(includeInactive: true)];
        RunServices.Find().Register(this);
    }

    public override void OnStart()
    {
        if (currentCamera is null)
        {
            Current = uiCamera;
        }
    }

    /// <summary>Switches to the camera of that type and every other one off; none when no camera has the type.</summary>
    public T? StartCamera<T>(GameCameraType type) where T : class, ICamera
    {
        currentCamera = null;
        foreach (var camera in cameras)
        {
            var match = camera.Type == type;
            camera.Toggle(match);
            if (match && currentCamera is null)
            {
                currentCamera = camera;
                Current = camera.Camera;
                ToggleRender(true);
            }
        }

        return currentCamera as T;
    }

    public void StartCamera(GameCameraType type) => StartCamera<ICamera>(type);

    public T? GetCamera<T>(GameCameraType type) where T : class, ICamera
    {
        foreach (var camera in cameras)
        {
            if (camera.Type == type)
            {
                return camera as T;
            }
        }

        return null;
    }

    /// <summary>Holds the base camera still for <paramref name="holder"/>, or lets go of it; the camera moves when nothing holds it.</summary>
    public void HoldBaseCamera(object holder, bool hold)
    {
        if (hold)
        {
            baseCameraHolders.Add(holder);
        }
        else
        {
            baseCameraHolders.Remove(holder);
        }

        GetCamera<IMovableCamera>(GameCameraType.Base)?.SetCanMove(baseCameraHolders.Count == 0);
    }

    /// <summary>Draws the world through the current camera, or, with render false, only the user interface.</summary>
    public void ToggleRender(bool render)
    {
        currentCamera?.ToggleRender(render);
        if (uiCamera is not null)
        {
            uiCamera.Enabled = !render;
        }
    }
}
