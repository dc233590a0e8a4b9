/*
 * Builds tweens that read and write one property of a transform through a getter and setter pair.
 * The pair goes to Tweens, which puts the new tween in the frame's list; the transform then
 * becomes its target, so Tweens.Kill finds it and destroying the GameObject stops it. The start
 * value is read once the delay has passed, not at the call. Tweens of the same property do not
 * replace one another: while they overlap both write, and the later in the list wins.
 */
using System.Numerics;
using Skyraid.Platform.Scene;

namespace Skyraid.Platform.Tweens;

/// <summary>Tweens of a transform's position, rotation and scale; the transform is their target.</summary>
public static class TransformTweens
{
    public static ValueTween<Vector3> MoveTo(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(() => transform.Position, v => transform.Position = v, end, duration).SetTarget(transform);

    public static ValueTween<Vector3> MoveLocalTo(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(() => transform.LocalPosition, v => transform.LocalPosition = v, end, duration).SetTarget(transform);

    /// <summary>Moves the world height only.</summary>
    public static ValueTween<float> MoveYTo(this Transform transform, float end, float duration) =>
        Tweens.To(() => transform.Position.Y, y => transform.Position = transform.Position with { Y = y }, end, duration).SetTarget(transform);

    /// <summary>
    /// Each write replaces Y alone and reads X and Z afresh, so other code can move those two
    /// meanwhile.
    /// </summary>
    public static ValueTween<float> MoveLocalYTo(this Transform transform, float end, float duration) =>
        Tweens.To(() => transform.LocalPosition.Y, y => transform.LocalPosition = transform.LocalPosition with { Y = y }, end, duration).SetTarget(transform);

    public static ValueTween<Vector3> ScaleTo(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(() => transform.LocalScale, v => transform.LocalScale = v, end, duration).SetTarget(transform);

    /// <summary>
    /// Spreads one number over the three axes, so 2 becomes (2, 2, 2); the overload it calls sets
    /// the target.
    /// </summary>
    public static ValueTween<Vector3> ScaleTo(this Transform transform, float end, float duration) =>
        transform.ScaleTo(new Vector3(end), duration);

    /// <summary>Turns the world rotation to the Euler angles (degrees), the shortest way.</summary>
    public static ValueTween<Quaternion> RotateTo(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Tweens.To(() => transform.Rotation, q => transform.Rotation = q, EulerAngles.ToQuaternion(eulerDegrees), duration).SetTarget(transform);

    /// <summary>Turns the local rotation to the Euler angles (degrees), the shortest way.</summary>
    public static ValueTween<Quaternion> RotateLocalTo(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Tweens.To(() => transform.LocalRotation, q => transform.LocalRotation = q, EulerAngles.ToQuaternion(eulerDegrees), duration).SetTarget(transform);

    /// <summary>
    /// The punch is an offset added to the scale read at the start. With scale 1, punch 0.2 and the
    /// defaults there are 11 half swings: the first peaks at 1.2, the second at 1 - 0.2 * 10/11,
    /// about 0.82. A punch begun while another is swinging takes the swung scale as the one to
    /// return to.
    /// </summary>
    public static PunchTween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(() => transform.LocalScale, v => transform.LocalScale = v, punch, duration, vibrato, elasticity).SetTarget(transform);

    /// <summary>
    /// With elasticity 0 the odd half swings have no size, so the position rests at its start
    /// during them.
    /// </summary>
    public static PunchTween PunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(() => transform.LocalPosition, v => transform.LocalPosition = v, punch, duration, vibrato, elasticity).SetTarget(transform);

    /// <summary>Moves the world position to <paramref name="end"/> along <paramref name="jumps"/> arcs of height <paramref name="power"/>.</summary>
    public static JumpTween JumpTo(this Transform transform, Vector3 end, float power, int jumps, float duration) =>
        Tweens.Jump(() => transform.Position, v => transform.Position = v, end, power, jumps, duration).SetTarget(transform);
}
