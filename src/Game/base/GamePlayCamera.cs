using Korvane.Core;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Tweens;

namespace Korvane.Base;

/// <summary>The raid's camera over the flying helicopter; switched by <see cref="CameraManager"/> with the others.</summary>
public sealed class GamePlayCamera : Component, ICamera
{
    public Camera camera = null!;

    public GameCameraType Type => GameCameraType.Game;

    public Camera Camera => camera;

    public void Toggle(bool active) => GameObject.Toggle(active);

    public void ToggleRender(bool render) => camera.Enabled = render;

    /// <summary>A jolt of the view along its forward axis, as strong as <paramref name="intensity"/> (a building blowing up).</summary>
    public void Rumble(float intensity) => camera.Transform.PunchPosition(camera.Transform.Forward * intensity, 0.4f);
}
