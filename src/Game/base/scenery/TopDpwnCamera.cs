using System.Numerics;
using Skyraid.Platform.Input;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Base.Scenery;

/// <summary>
/// A free camera for looking round the scenery: it glides after its target each physics step and turns about
/// its vertical axis while Q or E is held.
/// </summary>
public sealed class TopDpwnCamera : Component
{
    public Transform? cam_target;

    /// <summary>The share of the way to the target covered in a second.</summary>
    public float smooth = 0.5f;

    /// <summary>Degrees a second while Q or E is held.</summary>
    public float rotSpeed = 50f;

    public override void FixedTick()
    {
        if (cam_target is null)
        {
            return;
        }

        var step = GameTime.DeltaTime;

        // Never past the target: a long step or a quick setting ends on it rather than beyond it.
        Transform.Position = Vector3.Lerp(Transform.Position, cam_target.Position, Math.Clamp(smooth * step, 0f, 1f));
        if (Input.GetKey(Key.Q))
        {
            Transform.LocalRotation *= SceneryTurn.Degrees(Vector3.UnitY, rotSpeed * step);
        }

        if (Input.GetKey(Key.E))
        {
            Transform.LocalRotation *= SceneryTurn.Degrees(Vector3.UnitY, -rotSpeed * step);
        }
    }
}
