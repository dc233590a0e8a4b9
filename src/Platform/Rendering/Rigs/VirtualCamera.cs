using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Skyraid.Platform.Rendering.Rigs;

/// <summary>
/// A place a camera may be put: it follows a transform at an offset in that transform's frame and turns to look at
/// another, each eased over its damping time (0 holds it rigidly). Its own transform holds the pose it has
/// worked out, so code reads the pose there. A <see cref="CameraBrain"/> puts its camera at the live virtual camera
/// of highest priority; one is live while it is enabled on an active object.
/// </summary>
public sealed class VirtualCamera : Component
{
    private static readonly List<VirtualCamera> Live = [];
    private static long nextActivation;
    private long updatedFrame = -1;
    private float fieldOfView = 60f;

    public Transform? Follow { get; set; }

    public Transform? LookAt { get; set; }

    /// <summary>Where to sit, in the followed object's frame (turned with it).</summary>
    public Vector3 FollowOffset { get; set; }

    /// <summary>Seconds to close most of the way to where the rig should be; 0 puts it there at once.</summary>
    public float PositionDamping { get; set; }

    /// <summary>Seconds to turn most of the way to the aim; 0 turns it at once.</summary>
    public float RotationDamping { get; set; }

    /// <summary>Vertical field of view in degrees, as the camera takes it.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = Math.Clamp(value, 1f, 179f);
    }

    /// <summary>Of the live virtual cameras, the highest is shown; among equals, the one live the latest.</summary>
    public int Priority { get; set; }

    public bool IsLive => IsActiveAndEnabled;

    /// <summary>The virtual cameras that are live, in no fixed order.</summary>
    internal static IReadOnlyList<VirtualCamera> AllLive => Live;

    /// <summary>When it last became live, for breaking ties of priority.</summary>
    internal long ActivationOrder { get; private set; }

    /// <summary>
    /// Puts the rig at the pose given, as though it had always been there: damping goes on from it rather than
    /// snapping back, and a brain showing this rig shows the pose at once.
    /// </summary>
    public void ForceCameraPosition(Vector3 position, Quaternion rotation)
    {
        Transform.SetPositionAndRotation(position, rotation);
        CameraBrain.OnRigForced(this);
    }

    public override void OnActivate()
    {
        ActivationOrder = ++nextActivation;
        Live.Add(this);
    }

    public override void OnDeactivate() => Live.Remove(this);

    public override void LateTick() => UpdatePose();

    /// <summary>Works out this frame's pose once, whoever asks first (the rig itself or a brain that shows it).</summary>
    internal void UpdatePose()
    {
        var frame = GameTime.FrameCount;
        if (updatedFrame == frame)
        {
            return;
        }

        updatedFrame = frame;
        var step = GameTime.DeltaTime;
        if (Follow is not null && Follow.GameObject.IsAlive)
        {
            var wanted = Follow.Position + Vector3.Transform(FollowOffset, Follow.Rotation);
            Transform.Position = Vector3.Lerp(Transform.Position, wanted, Ease(step, PositionDamping));
        }

        if (LookAt is not null && LookAt.GameObject.IsAlive)
        {
            var towards = LookAt.Position - Transform.Position;
            if (towards.LengthSquared() > 1e-12f)
            {
                var aim = Transform.LookRotation(towards, Vector3.UnitY);
                Transform.Rotation = Quaternion.Slerp(Transform.Rotation, aim, Ease(step, RotationDamping));
            }
        }
    }

    /// <summary>The share of the way to close this frame: all of it without damping, none while time stands still.</summary>
    private static float Ease(float step, float damping) => damping <= 0f ? 1f : 1f - MathF.Exp(-step / damping);
}
