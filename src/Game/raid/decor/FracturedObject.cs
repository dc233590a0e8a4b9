using Skyraid.Platform.Physics;
using Skyraid.Platform.Scene;

namespace Korvane.Raid.Decor;

/// <summary>
/// The broken model of a piece of decor: as it is shown its shards come loose and a blow from its foot throws them
/// apart, to fall and settle on the ground.
/// </summary>
public sealed class FracturedObject : Component
{
    /// <summary>How far from the piece's foot the blow still reaches.</summary>
    public const float ExplosionRadius = 10f;

    /// <summary>The shards.</summary>
    public Rigidbody[] rigidBodies = [];

    /// <summary>The blow at the foot, falling off to nothing at <see cref="ExplosionRadius"/>.</summary>
    public float explosionForce = 40f;

    // Every breaking throws the shards, a piece restored and broken again in a later raid too; the shards start
    // from rest, where the restore put them.
    public override void OnActivate()
    {
        var foot = Transform.Position;
        foreach (var body in rigidBodies)
        {
            body.IsKinematic = false;
            body.Velocity = default;
            body.AddExplosionForce(explosionForce, foot, ExplosionRadius, 0f, ForceMode.Force);
        }
    }
}
