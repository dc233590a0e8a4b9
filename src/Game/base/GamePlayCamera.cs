using System.Numerics;
using Korvane.Core;
using Korvane.Raid;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Base;

/// <summary>
/// The raid's camera set, switched by <see cref="CameraManager"/> with the others: one engine camera steered by three
/// rigs. The follow rig rides behind the helicopter's camera pivot, the leave rig watches it fly off, and the death
/// rig watches it fall or dive. A rumble shakes whichever rig is live.
/// </summary>
public sealed class GamePlayCamera : Component, ICamera
{
    public Camera camera = null!;

    /// <summary>The follow rig's place in the camera pivot's frame: behind and above the helicopter.</summary>
    public Vector3 followOffset = new(0f, 6f, -11f);

    /// <summary>How fast the follow rig catches up, per second.</summary>
    public float followDamping = 4f;

    /// <summary>The leave rig's place in the camera pivot's frame; the pivot turns to swing it round.</summary>
    public Vector3 leaveOffset = new(0f, 0f, -12f);

    /// <summary>How long a rumble rings, seconds.</summary>
    public float rumbleTime = 0.4f;

    private readonly Rig follow = new();
    private readonly Rig leave = new();
    private readonly Rig death = new();
    private Rig live;
    private Vector3 rumble;
    private float rumbleAge = float.MaxValue;

    public GamePlayCamera() => live = follow;

    public GameCameraType Type => GameCameraType.Game;

    public Camera Camera => camera;

    /// <summary>The rig in use.</summary>
    public Transform LiveRig => live.Transform;

    /// <summary>Where the win fireworks go off: the leave rig, which watches the helicopter fly off.</summary>
    public Transform FireworkVfxPivot => leave.Transform;

    public override void OnCreate()
    {
        follow.Transform = new GameObject("Follow rig", Transform).Transform;
        leave.Transform = new GameObject("Leave rig", Transform).Transform;
        death.Transform = new GameObject("Death rig", Transform).Transform;
    }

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
        follow.Target = Managers.Game?.CurrentPlayer?.CameraPivot;
        follow.LookAt = follow.Target;
        follow.Place(followOffset, 1f);
        live = follow;
        rumbleAge = float.MaxValue;
    }

    public void ToggleRender(bool render) => camera.Enabled = render;

    /// <summary>A jolt of the view along its forward axis, as strong as <paramref name="intensity"/> (a building blowing up).</summary>
    public void Rumble(float intensity)
    {
        rumble = camera.Transform.Forward * intensity;
        rumbleAge = 0f;
    }

    /// <summary>The leave rig takes over, riding on <paramref name="pivot"/>.</summary>
    public void ShowLeaveCamera(Transform pivot)
    {
        ArgumentNullException.ThrowIfNull(pivot);
        leave.Target = pivot;
        leave.LookAt = pivot;
        leave.Transform.SetPositionAndRotation(camera.Transform.Position, camera.Transform.Rotation);
        live = leave;
    }

    /// <summary>
    /// The death rig takes over where the camera is, looking at <paramref name="pivot"/>. With
    /// <paramref name="hasControl"/> it stays where the caller puts it; otherwise it rides with the follow rig.
    /// </summary>
    public Transform ShowDeathCamera(Transform pivot, bool hasControl)
    {
        ArgumentNullException.ThrowIfNull(pivot);
        death.Target = hasControl ? null : follow.Transform;
        death.LookAt = pivot;
        death.Transform.SetPositionAndRotation(camera.Transform.Position, camera.Transform.Rotation);
        live = death;
        return death.Transform;
    }

    public override void LateTick()
    {
        var dt = GameTime.DeltaTime;
        if (follow.Target is not null)
        {
            follow.Place(followOffset, Math.Clamp(followDamping * dt, 0f, 1f));
        }

        if (live == leave)
        {
            leave.Place(leaveOffset, 1f);
        }

        if (live == death && death.Target is { } riding)
        {
            death.Transform.Position = riding.Position;
        }

        live.Aim();
        var shake = Vector3.Zero;
        if (rumbleAge < rumbleTime)
        {
            rumbleAge += dt;
            var fade = 1f - (rumbleAge / rumbleTime);
            shake = rumble * MathF.Sin(rumbleAge * 60f) * MathF.Max(fade, 0f);
        }

        camera.Transform.SetPositionAndRotation(live.Transform.Position + shake, live.Transform.Rotation);
    }

    /// <summary>One virtual camera: a place that rides on a target and a point it looks at.</summary>
    private sealed class Rig
    {
        public Transform Transform = null!;
        public Transform? Target;
        public Transform? LookAt;

        public void Place(Vector3 offset, float catchUp)
        {
            if (Target is null || !Target.GameObject.Alive())
            {
                return;
            }

            var wanted = Target.TransformPoint(offset);
            Transform.Position = Vector3.Lerp(catchUp >= 1f ? wanted : Transform.Position, wanted, catchUp);
        }

        public void Aim()
        {
            if (LookAt is not null && LookAt.GameObject.Alive() && (LookAt.Position - Transform.Position).LengthSquared() > 1e-6f)
            {
                Transform.LookAt(LookAt.Position);
            }
        }
    }
}
