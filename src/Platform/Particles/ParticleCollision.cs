using System.Numerics;
using Skyraid.Platform.Physics;

namespace Skyraid.Platform.Particles;

/// <summary>
/// Particles of one emitter struck a collider in one update: the first strike's point, the surface's normal there,
/// and the particle's velocity.
/// </summary>
public readonly record struct ParticleCollision(Collider Collider, Vector3 Point, Vector3 Normal, Vector3 Velocity);
