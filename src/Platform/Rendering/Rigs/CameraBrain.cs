using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Skyraid.Platform.Rendering.Rigs;

/// <summary>
/// Drives the camera on its object: each <c>LateTick</c> it puts the camera at the live virtual camera of highest
/// priority, blending over <see cref="BlendTime"/> from where the camera was whenever that one changes, and adds
/// the shake of every impulse raised in the scene. With no live virtual camera it leaves the camera alone.
/// </summary>
public sealed class CameraBrain : Component
{
    private static readonly List<CameraBrain> Live = [];
    private Camera? camera;
    private Vector3 blendFromPosition;
    private Quaternion blendFromRotation = Quaternion.Identity;
    private float blendFromFieldOfView;
    private float blendElapsed;
    private float blendDuration;

    /// <summary>Seconds a switch between virtual cameras takes; 0 cuts.</summary>
    public float BlendTime { get; set; } = 0.5f;

    /// <summary>The virtual camera shown (or blended towards); null when none is live.</summary>
    public VirtualCamera? ActiveVirtualCamera { get; private set; }

    public bool IsBlending => blendElapsed < blendDuration;

    /// <summary>Where the rig puts the camera this frame, before any shake.</summary>
    public Vector3 RigPosition { get; private set; }

    public Quaternion RigRotation { get; private set; } = Quaternion.Identity;

    public override void OnCreate() => camera = GetComponent<Camera>();

    /// <summary>A brain switched back on cuts to its first rig: the pose it last showed belongs to another time.</summary>
    public override void OnActivate()
    {
        ActiveVirtualCamera = null;
        Live.Add(this);
    }

    public override void OnDeactivate() => Live.Remove(this);

    public override void LateTick()
    {
        var live = Pick();
        if (live is null)
        {
            ActiveVirtualCamera = null;
            return;
        }

        if (live != ActiveVirtualCamera)
        {
            StartBlend(live);
        }

        live.UpdatePose();
        blendElapsed = MathF.Min(blendElapsed + GameTime.DeltaTime, blendDuration);
        var t = blendDuration > 0f ? SmoothStep(blendElapsed / blendDuration) : 1f;
        RigPosition = Vector3.Lerp(blendFromPosition, live.Transform.Position, t);
        RigRotation = Quaternion.Slerp(blendFromRotation, live.Transform.Rotation, t);
        Transform.SetPositionAndRotation(RigPosition + CameraImpulses.OffsetAt(GameTime.Time), RigRotation);
        if (camera is not null)
        {
            camera.FieldOfView = blendFromFieldOfView + ((live.FieldOfView - blendFromFieldOfView) * t);
        }
    }

    /// <summary>A forced rig shows its new pose at once on every brain showing it, with no blend left to run from the old one.</summary>
    internal static void OnRigForced(VirtualCamera rig)
    {
        foreach (var brain in Live)
        {
            if (brain.ActiveVirtualCamera == rig)
            {
                brain.blendElapsed = brain.blendDuration;
            }
        }
    }

    private void StartBlend(VirtualCamera live)
    {
        var first = ActiveVirtualCamera is null;
        ActiveVirtualCamera = live;
        blendFromPosition = first ? live.Transform.Position : RigPosition;
        blendFromRotation = first ? live.Transform.Rotation : RigRotation;
        blendFromFieldOfView = first || camera is null ? live.FieldOfView : camera.FieldOfView;
        blendElapsed = 0f;

        // The first rig the brain ever shows is cut to: there is nothing on screen yet to blend from.
        blendDuration = first ? 0f : MathF.Max(0f, BlendTime);
    }

    private static VirtualCamera? Pick()
    {
        VirtualCamera? best = null;
        var rigs = VirtualCamera.AllLive;
        for (var i = 0; i < rigs.Count; i++)
        {
            var rig = rigs[i];
            if (best is null || rig.Priority > best.Priority || (rig.Priority == best.Priority && rig.ActivationOrder > best.ActivationOrder))
            {
                best = rig;
            }
        }

        return best;
    }

    private static float SmoothStep(float t) => t * t * (3f - (2f * t));
}
