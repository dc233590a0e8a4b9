using System.Numerics;
using Skyraid.Platform.Scene;

namespace Skyraid.Platform.Physics;

/// <summary>
/// Makes its object a body: its colliders (and those of children without a body of their own) report contacts. A
/// kinematic body is moved by its transform alone; a dynamic one is moved by the solver each fixed step (gravity,
/// drag, velocity and spin), and stops its motion into the solid colliders it touches.
/// </summary>
public sealed class Rigidbody : Component
{
    public const float Gravity = -9.81f;

    private static readonly List<Rigidbody> Live = [];
    private float mass = 1f;
    private int liveIndex = -1;

    public Vector3 Velocity { get; set; }

    /// <summary>Spin in radians a second about a world axis (its direction), at its length's rate.</summary>
    public Vector3 AngularVelocity { get; set; }

    public bool IsKinematic { get; set; } = true;

    /// <summary>Pulls the body down while it is not kinematic.</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>Kept above zero, so a blow never divides by nothing.</summary>
    public float Mass
    {
        get => mass;
        set => mass = MathF.Max(value, 1e-4f);
    }

    /// <summary>The share of velocity lost a second (of angular velocity too): 0 keeps it all.</summary>
    public float Drag { get; set; }

    /// <summary>The enabled bodies on active objects, in no fixed order.</summary>
    internal static IReadOnlyList<Rigidbody> AllLive => Live;

    public void AddForce(Vector3 force, ForceMode mode)
    {
        Velocity += mode switch
        {
            ForceMode.Force => force / mass * Timing.GameTime.FixedDeltaTime,
            ForceMode.Impulse => force / mass,
            _ => force,
        };
    }

    /// <summary>
    /// A blow away from <paramref name="centre"/>, full there and falling off straight to nothing at
    /// <paramref name="radius"/>; <paramref name="upwardsModifier"/> moves the apparent centre down by that much,
    /// so the blow lifts what it strikes.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 centre, float radius, float upwardsModifier, ForceMode mode)
    {
        var position = Transform.Position;
        var distance = Vector3.Distance(position, centre);
        if (radius <= 0f || distance >= radius)
        {
            return;
        }

        var apparent = centre - new Vector3(0f, upwardsModifier, 0f);
        var away = position - apparent;
        var direction = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
        AddForce(direction * (force * (1f - (distance / radius))), mode);
    }

    internal void Integrate(float step)
    {
        if (IsKinematic)
        {
            return;
        }

        if (UseGravity)
        {
            Velocity += new Vector3(0f, Gravity * step, 0f);
        }

        var keep = MathF.Max(0f, 1f - (Drag * step));
        Velocity *= keep;
        AngularVelocity *= keep;
        Transform.Position += Velocity * step;
        var spin = AngularVelocity.Length();
        if (spin > 1e-9f)
        {
            var turn = Quaternion.CreateFromAxisAngle(AngularVelocity / spin, spin * step);
            Transform.Rotation = Quaternion.Normalize(turn * Transform.Rotation);
        }
    }

    public override void OnActivate()
    {
        liveIndex = Live.Count;
        Live.Add(this);
    }

    public override void OnDeactivate()
    {
        if (liveIndex < 0)
        {
            return;
        }

        // Swap the last body into the gap, so leaving the list costs the same however many there are.
        var last = Live[^1];
        Live[liveIndex] = last;
        last.liveIndex = liveIndex;
        Live.RemoveAt(Live.Count - 1);
        liveIndex = -1;
    }
}
