using System.Numerics;

namespace Skyraid.Platform.Particles;

/// <summary>
/// One particle's start, given by hand to <see cref="ParticleEmitter.Emit(in ParticleEmitParams)"/>. Only what is set
/// counts; the rest comes from the emitter's settings and shape. A position or velocity is in the world when the
/// emitter simulates in world space, else in the emitter's space.
/// </summary>
public struct ParticleEmitParams
{
    private Vector3 position;
    private Vector3 velocity;
    private float lifetime;
    private float size;
    private Color color;

    public Vector3 Position
    {
        readonly get => position;
        set
        {
            position = value;
            HasPosition = true;
        }
    }

    public Vector3 Velocity
    {
        readonly get => velocity;
        set
        {
            velocity = value;
            HasVelocity = true;
        }
    }

    public float Lifetime
    {
        readonly get => lifetime;
        set
        {
            lifetime = value;
            HasLifetime = true;
        }
    }

    /// <summary>The size at birth; the particle keeps the emitter's ratio of end size to start size.</summary>
    public float Size
    {
        readonly get => size;
        set
        {
            size = value;
            HasSize = true;
        }
    }

    /// <summary>The colour at birth; the particle fades to the emitter's end colour times this one.</summary>
    public Color Color
    {
        readonly get => color;
        set
        {
            color = value;
            HasColor = true;
        }
    }

    public bool HasPosition { readonly get; private set; }

    public bool HasVelocity { readonly get; private set; }

    public bool HasLifetime { readonly get; private set; }

    public bool HasSize { readonly get; private set; }

    public bool HasColor { readonly get; private set; }
}
