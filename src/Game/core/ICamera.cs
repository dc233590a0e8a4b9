using Skyraid.Platform.Rendering;

namespace Korvane.Core;

/// <summary>A world camera that <see cref="CameraManager"/> can switch on and off.</summary>
public interface ICamera
{
    GameCameraType Type { get; }

    /// <summary>Switches the camera's rig on or off.</summary>
    void Toggle(bool active);

    /// <summary>Starts or stops drawing the world; the rig stays as it is.</summary>
    void ToggleRender(bool render);

    Camera? Camera { get; }
}
