namespace Skyraid.Platform.Particles;

/// <summary>Where new particles start and which way they fly.</summary>
public enum EmitterShape
{
    /// <summary>At the emitter, flying along its forward axis.</summary>
    Point,

    /// <summary>Anywhere in a ball of <see cref="ParticleEmitter.ShapeRadius"/>, flying outwards from its centre.</summary>
    Sphere,

    /// <summary>
    /// From a disc of <see cref="ParticleEmitter.ShapeRadius"/>, flying within <see cref="ParticleEmitter.ShapeAngle"/>
    /// degrees of the forward axis.
    /// </summary>
    Cone,
}
