using System.Numerics;
using Korvane.Core;
using Korvane.Raid;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Rendering.Rigs;
using Skyraid.Platform.Scene;

namespace Korvane.Base;

/// <summary>
/// The raid's camera set, switched by <see cref="CameraManager"/> with the others: one engine camera put by its
/// brain at whichever of three rigs is live. The follow rig rides behind the helicopter's camera pivot, the leave
/// rig watches it fly off, and the death rig watches it fall or dive. Rumbles shake whichever rig is shown.
/// </summary>
public sealed class GamePlayCamera : Component, ICamera
{
    public Camera camera = null!;

    private VirtualCamera followCamera = null!;
    private VirtualCamera leaveCamera = null!;
    private VirtualCamera deathCamera = null!;
    private CameraImpulseSource impulseSource = null!;
    private CameraBrain brain = null!;

    public GameCameraType Type => GameCameraType.Game;

    public Camera Camera => camera;

    /// <summary>Where the win fireworks go off: the leave rig, which watches the helicopter fly off.</summary>
    public Transform FireworkVfxPivot => leaveCamera.Transform;

    /// <summary>The rig shown (or blended towards) now; none while the set is off.</summary>
    public VirtualCamera? LiveRig => brain.ActiveVirtualCamera;

    public override void OnCreate()
    {
        var tuning = HelicopterTuning.Current;
        brain = camera.GameObject.AddComponent<CameraBrain>();
        brain.BlendTime = tuning.blendTime;
        followCamera = Rig("Follow rig", tuning.FollowOffset, tuning.followDamping);
        leaveCamera = Rig("Leave rig", tuning.LeaveOffset, 0f);
        deathCamera = Rig("Death rig", Vector3.Zero, 0f);
        impulseSource = GameObject.AddComponent<CameraImpulseSource>();
        impulseSource.ImpulseDuration = tuning.rumbleTime;
    }

    /// <summary>On: the follow rig on the flying helicopter, the other two off. Asking for the state it is in changes nothing.</summary>
    public void Toggle(bool active)
    {
        if (GameObject.ActiveSelf == active)
        {
            return;
        }

        GameObject.SetActive(active);
        if (!active)
        {
            return;
        }

        StopAllRoutines();
        var pivot = Managers.Game?.CurrentPlayer?.CameraPivot;
        followCamera.Follow = pivot;
        followCamera.LookAt = pivot;
        if (pivot is not null)
        {
            followCamera.ForceCameraPosition(pivot.TransformPoint(followCamera.FollowOffset), pivot.Rotation);
        }

        Show(followCamera);
    }

    public void ToggleRender(bool render) => camera.Enabled = render;

    /// <summary>A jolt of the view along its forward axis, as strong as <paramref name="intensity"/> (a building blowing up).</summary>
    public void Rumble(float intensity) => impulseSource.GenerateImpulse(camera.Transform.Forward * intensity);

    /// <summary>The leave rig takes over, riding on <paramref name="pivot"/>.</summary>
    public void ShowLeaveCamera(Transform pivot)
    {
        ArgumentNullException.ThrowIfNull(pivot);
        leaveCamera.Follow = pivot;
        leaveCamera.LookAt = pivot;
        Show(leaveCamera);
    }

    /// <summary>
    /// The death rig takes over exactly where the camera is, looking at <paramref name="pivot"/>. With
    /// <paramref name="hasControl"/> it stays where its caller puts it; otherwise it rides with the follow rig.
    /// </summary>
    public Transform ShowDeathCamera(Transform pivot, bool hasControl)
    {
        ArgumentNullException.ThrowIfNull(pivot);
        deathCamera.Follow = hasControl ? null : followCamera.Transform;
        deathCamera.LookAt = pivot;
        deathCamera.ForceCameraPosition(camera.Transform.Position, camera.Transform.Rotation);
        Show(deathCamera);
        return deathCamera.Transform;
    }

    private VirtualCamera Rig(string name, Vector3 offset, float damping)
    {
        var rig = new GameObject(name, Transform).AddComponent<VirtualCamera>();
        rig.FollowOffset = offset;
        rig.PositionDamping = damping;
        rig.FieldOfView = camera.FieldOfView;
        return rig;
    }

    // The follow rig keeps working out its pose while the others are shown, so a death rig riding it has a place to ride.
    private void Show(VirtualCamera rig)
    {
        followCamera.Priority = rig == followCamera ? 1 : 0;
        leaveCamera.Enabled = rig == leaveCamera;
        deathCamera.Enabled = rig == deathCamera;
        followCamera.Enabled = true;
        rig.Priority = 1;
    }
}
