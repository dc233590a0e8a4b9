using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Tweens;

namespace Skyraid.Platform.Animation;

/// <summary>One checked track: its keys' times with their values (rotations as quaternions), sampled at any time of the clip.</summary>
public sealed class PoseTrack
{
    private readonly float[] times;
    private readonly Vector3[] vectors;
    private readonly Quaternion[] rotations;

    internal PoseTrack(string target, TrackProperty property, Ease ease, float[] times, Vector3[] vectors)
    {
        Target = target;
        Property = property;
        Ease = ease;
        this.times = times;
        this.vectors = vectors;
        rotations = property == TrackProperty.Rotation ? Array.ConvertAll(vectors, EulerAngles.ToQuaternion) : [];
    }

    /// <summary>The object's path below the animator's own object; empty for that object.</summary>
    public string Target { get; }

    public TrackProperty Property { get; }

    public Ease Ease { get; }

    /// <summary>Puts the track's pose at <paramref name="time"/> on <paramref name="target"/>: before the first key its value, after the last the last.</summary>
    public void Apply(Transform target, float time)
    {
        var (from, to, share) = Segment(time);
        switch (Property)
        {
            case TrackProperty.Position:
                target.LocalPosition = Vector3.Lerp(vectors[from], vectors[to], share);
                break;
            case TrackProperty.Rotation:
                target.LocalRotation = Quaternion.Slerp(rotations[from], rotations[to], share);
                break;
            case TrackProperty.Scale:
                target.LocalScale = Vector3.Lerp(vectors[from], vectors[to], share);
                break;
            default:
                // A shown flag steps: it changes at a key, never in between.
                var shown = (share >= 1f ? vectors[to] : vectors[from]).X >= 0.5f;
                if (target.GameObject.ActiveSelf != shown)
                {
                    target.GameObject.SetActive(shown);
                }

                break;
        }
    }

    private (int From, int To, float Share) Segment(float time)
    {
        var last = times.Length - 1;
        if (time <= times[0])
        {
            return (0, 0, 0f);
        }

        if (time >= times[last])
        {
            return (last, last, 1f);
        }

        var to = 1;
        while (times[to] < time)
        {
            to++;
        }

        var span = times[to] - times[to - 1];
        var share = span > 0f ? (time - times[to - 1]) / span : 1f;
        return (to - 1, to, Easing.Evaluate(Ease, share));
    }
}
