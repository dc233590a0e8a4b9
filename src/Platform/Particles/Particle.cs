using System.Numerics;

namespace Skyraid.Platform.Particles;

/// <summary>One live particle: where it is (in the world, or the emitter's space), how it moves, and how far through its life.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Where it was before this update's move: the start of the way tested for strikes.</summary>
    internal Vector3 From;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public float EndSize;
    public Color StartColor;
    public Color EndColor;

    /// <summary>How far through its life, from 0 (born) to 1 (gone).</summary>
    public readonly float Progress => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;

    public readonly float Size => StartSize + ((EndSize - StartSize) * Progress);

    public readonly Color Color => Color.Lerp(StartColor, EndColor, Progress);
}
