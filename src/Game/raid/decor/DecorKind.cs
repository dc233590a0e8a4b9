using System.Numerics;
using Skyraid.Platform.Rendering;

namespace Korvane.Raid.Decor;

/// <summary>
/// One kind of breakable decor: its intact model, what stays standing once it breaks, and the shards that fly
/// off, each a model of its own placed on the piece.
/// </summary>
public sealed record DecorKind(string Name, Mesh Whole, Mesh Remnant, IReadOnlyList<DecorKind.Shard> Shards)
{
    /// <summary>A shard's model (centred on its own origin), its place on the piece and its turn about the upright axis.</summary>
    public readonly record struct Shard(Mesh Mesh, Vector3 Position, float Yaw);
}
